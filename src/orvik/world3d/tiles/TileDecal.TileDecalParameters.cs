/*
 * Applies the values a map author sets on a decal tile to the live decal. Every value setter
 * stores its value, passes it to the decal and calls Update, which in the editor projects a new
 * mesh and measures its bounds, and in play does nothing. The tile has to hand over the decal and
 * the sprite list before Init, because the setters throw without a live decal. Sprite materials
 * are looked up in the per-run table that TileDecal fills.
 */
using System;
using System.Collections.Generic;
using TestNameSpace;

namespace KilnEngine.Orvik3D.Tiles;

public partial class TileDecal
{
    /// <summary>The decal's sprite, turn and size, and the mesh projected in the editor.</summary>
    public class TileDecalParameters : TileParameters
    {
        public List<Sprite>? spriteTemplates;
        public Mesh? mesh = new();
        public string? spriteTemplatesName;
        public Decal? decal;
        public bool Vertical = true;
        public bool Horizontal = true;
        public float DirectionX = 1f, DirectionY = 1f, DirectionZ = 1f;
        [NotInPropertyJson] public string? DirectionZLabel = "Rotation";
        public float ScaleX = 1f;
        [NotInPropertyJson] public string? ScaleXLabel = "Scale";
        public float ScaleZ = 1.1f;
        public float MaxAngle = 80f;

        Decal Decal() => decal is { IsAlive: true } ? decal : throw new InvalidOperationException("the decal record has no decal");

        /// <summary>In the editor the decal projects anew; in play it shows the stored mesh and projects nothing.</summary>
        public override void Init(bool inEditor)
        {
            // The flag must be stored before the setters run, since the Update they call reads it
            // to decide whether to project.
            base.Init(inEditor);
            Decal().SetInEditor(inEditor);
            hasDynamicBounds = true;
            DoSetDirectionX(DirectionX);
            DoSetDirectionY(DirectionY);
            DoSetDirectionZ(DirectionZ);
            DoSetScaleX(ScaleX);
            DoSetScaleZ(ScaleZ);
            DoSetMaxAngle(MaxAngle);
            // A name that matches no live sprite gives null, and the decal then keeps the sprite
            // it had.
            SetspriteTemplates(Named(spriteTemplatesName));
            if (inEditor)
                Update();
            else
                Decal().SetMesh(mesh);
        }

        /// <summary>The first sprite of the list with the name, as every template lookup by name takes the first.</summary>
        Sprite? Named(string? name)
        {
            foreach (var s in spriteTemplates ?? [])
            {
                if (s is { IsAlive: true } && s.Name == name)
                    return s;
            }
            return null;
        }

        /// <summary>
        /// The rotation is rebuilt from all three stored angles, so setting one keeps the others:
        /// with 90, 0, 0 stored, setting Y to 45 gives Euler(90, 45, 0).
        /// </summary>
        void Turn() => Decal().Transform.Rotation = Quaternion.Euler(DirectionX, DirectionY, DirectionZ);

        public void DoSetDirectionX(float value) { DirectionX = value; Turn(); Update(); }
        public void DoSetDirectionY(float value) { DirectionY = value; Turn(); Update(); }
        public void DoSetDirectionZ(float value) { DirectionZ = value; Turn(); Update(); }
        public void DoSetScaleX(float value) { ScaleX = value; Decal().scaleX = value; Update(); }
        public void DoSetScaleZ(float value) { ScaleZ = value; Decal().scaleZ = value; Update(); }
        public void DoSetMaxAngle(float value) { MaxAngle = value; Decal().maxAngle = value; Update(); }

        public void SetspriteTemplates(Sprite? sprite)
        {
            if (sprite is not { IsAlive: true })
                return;
            spriteTemplatesName = sprite.Name;
            Decal().sprite = sprite;
            // The sprite has to be a key of the table built by BindTileDecalParameters; one that
            // is not in it throws here.
            Decal().material = State.spriteMaterials is { } materials && materials.TryGetValue(sprite, out var m) ? m : throw new InvalidOperationException("the sprite " + sprite.Name + " has no decal material");
            Update();
        }

        public override void Update()
        {
            if (!inEditor || decal is not { IsAlive: true })
                return;
            // Keeping the projected mesh in the record is what gives Init a mesh to hand to the
            // decal in play.
            mesh = decal.ForceUpdate();
            RecalculateDynamicBounds();
        }

        public override void RecalculateDynamicBounds()
        {
            if (decal is { IsAlive: true })
                dynamicBounds = CalculateLocalBounds(decal.SceneObject!);
        }

        public override void CopyParametersTo(TileParameters? other)
        {
            var to = Same<TileDecalParameters>(other);
            // Copied before the values because the target's setters call its own Update, which
            // projects only when its flag says editor. The target must already have a live decal.
            to.inEditor = inEditor;
            to.DoSetDirectionX(DirectionX);
            to.DoSetDirectionY(DirectionY);
            to.DoSetDirectionZ(DirectionZ);
            to.DoSetScaleX(ScaleX);
            to.DoSetScaleZ(ScaleZ);
            to.DoSetMaxAngle(MaxAngle);
            // The name is resolved in this record's sprite list, not the target's.
            to.SetspriteTemplates(Named(spriteTemplatesName));
            to.hasDynamicBounds = true;
        }
    }
}
