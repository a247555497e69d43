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

        /// <summary>Starts from no move, no turn and unit scale; each "pos", "rot" or "scale" piece sets its vector, a later piece winning.</summary>
        public void Deserialize(string text, bool withName)
        {
            if (withName)
                throw new NotSupportedException("the named byte form of a transform is not read by this program");
            position = Vector3.Zero;
            rotationEuler = Vector3.Zero;
            scale = Vector3.One;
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
    }
}
