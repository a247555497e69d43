using System;
using KilnEngine;

namespace Zell3D.Utils;

public static partial class ZellJSONTemplates
{
    /// <summary>A placed object's name and pose as its transform text gives them.</summary>
    public class JSONTransform
    {
        public string? name;
        public Vector3 position;
        public Vector3 rotationEuler;
        public Vector3 scale = Vector3.One;

        /// <summary>
        /// The pose as the transform text, or with <paramref name="withName"/> the named byte form in Base64: the name,
        /// whether the scale and the rotation differ from none, the position, then the rotation and the scale only
        /// where they differ.
        /// </summary>
        public string Serialize(bool withName)
        {
            if (!withName)
                return CompressTransformData(position, scale, rotationEuler);
            var bytes = new KilnSerializer();
            var scaled = !Same(scale, Vector3.One);
            var turned = !Same(rotationEuler, Vector3.Zero);
            bytes.Serialize(name ?? "");
            bytes.Serialize(scaled);
            bytes.Serialize(turned);
            bytes.Serialize(position);
            if (turned)
                bytes.Serialize(rotationEuler);
            if (scaled)
                bytes.Serialize(scale);
            return GetString(bytes.ByteArray);
        }

        /// <summary>Starts from no move, no turn and unit scale; each "pos", "rot" or "scale" piece sets its vector, a later piece winning.</summary>
        public void Deserialize(string text, bool withName)
        {
            position = Vector3.Zero;
            rotationEuler = Vector3.Zero;
            scale = Vector3.One;
            if (withName)
            {
                ReadNamed(GetBytes(text ?? ""));
                return;
            }
            foreach (var piece in (text ?? "").Split('|'))
            {
                var parts = piece.Split(':');
                if (parts.Length < 2)
                    continue;
                switch (parts[0])
                {
                    case "pos":
                        position = DeSerializeVector3(parts[1]);
                        break;
                    case "rot":
                        rotationEuler = DeSerializeVector3(parts[1]);
                        break;
                    case "scale":
                        scale = DeSerializeVector3(parts[1]);
                        break;
                }
            }
        }

        /// <summary>Bytes that end before the pose does fail with the serialiser's error.</summary>
        void ReadNamed(byte[] bytes)
        {
            var read = new KilnSerializer(bytes);
            name = read.DeserializeString();
            var scaled = read.DeserializeBool();
            var turned = read.DeserializeBool();
            position = read.DeserializeVector3();
            if (turned)
                rotationEuler = read.DeserializeVector3();
            if (scaled)
                scale = read.DeserializeVector3();
        }

        public static string GetString(byte[] bytes) => Convert.ToBase64String(bytes);

        /// <summary>Text that is not Base64 fails with a format error.</summary>
        public static byte[] GetBytes(string text) => Convert.FromBase64String(text);
    }
}
