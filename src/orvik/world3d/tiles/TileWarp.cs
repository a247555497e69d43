/*
 * Holds the size and destination of a warp volume and shows the size on a cube while that cube
 * lives. The tile passes its cube to the record and then destroys it, both at first set-up and
 * after reading JSON, before Init applies the scales. Scale setters resize the cube and refresh
 * the bounds, whereas the destination setters only store values.
 */
using System.Text.Json.Nodes;

namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A volume that sends the player to another level.</summary>
public partial class TileWarp : Tile
{
    /// <summary>The editor cube that shows the volume; destroyed once it has been handed to the record.</summary>
    public SceneObject? cube;

    protected override void KindInit(bool inEditor)
    {
        tileType = TileType.TILEWARP;
        tileParameters = new TileWarpParameters();
        BindTileWarpParameters();
        tileParameters.Init(inEditor);
    }

    public void BindTileWarpParameters()
    {
        Record<TileWarpParameters>().cube = cube;
        // The alive check lets binding run again for a record read later, when the cube has
        // already been destroyed.
        if (cube is { IsAlive: true })
            EngineObject.Destroy(cube);
    }

    public override void ReadParameters(JsonObject? json)
    {
        tileParameters = ReadRecord<TileWarpParameters>(json);
        BindTileWarpParameters();
        tileParameters.Init(inEditor);
    }

    public override JsonObject WriteParameters() => WriteRecord();

    /// <summary>The warp volume's size and where it sends the player.</summary>
    public class TileWarpParameters : TileParameters
    {
        public SceneObject? cube;
        public float ScaleX = 1f;
        [NotInPropertyJson] public string? ScaleXLabel = "Scale";
        public float ScaleY = 1f, ScaleZ = 1.1f;
        public float OutPositionX = 1f, OutPositionY = 1f, OutPositionZ = 1f;
        public string? OutLevel = "OutLevel";
        public float OutDirection = 0.2f;
        [NotInPropertyJson] public string? OutDirectionLabel = "DirectionZLabel:Up,Down,Left,Right";

        public override void Init(bool inEditor)
        {
            base.Init(inEditor);
            // Set before the scale setters, which may already recalculate the bounds through
            // PlaceCube and Update.
            hasDynamicBounds = true;
            DoSetScaleX(ScaleX);
            DoSetScaleY(ScaleY);
            DoSetScaleZ(ScaleZ);
        }

        /// <summary>
        /// Any one scale change places the whole cube again from all three stored scales, since the
        /// height also decides its position.
        /// </summary>
        public void DoSetScaleX(float value) { ScaleX = value; PlaceCube(); }
        public void DoSetScaleY(float value) { ScaleY = value; PlaceCube(); }
        public void DoSetScaleZ(float value) { ScaleZ = value; PlaceCube(); }
        public void DoSetOutPositionX(float value) => OutPositionX = value;
        public void DoSetOutPositionY(float value) => OutPositionY = value;
        public void DoSetOutPositionZ(float value) => OutPositionZ = value;
        public void DoSetOutLevel(string? value) => OutLevel = value;
        public void DoSetOutDirection(float value) => OutDirection = value;

        /// <summary>The cube stands on the floor: its centre at half its height. A cube already gone (a pooled warp) is left alone.</summary>
        void PlaceCube()
        {
            if (cube is not { IsAlive: true })
                return;
            var p = cube.Transform.LocalPosition;
            // Only the height is replaced, x and z stay as they were: a ScaleY of 3 puts the
            // centre at 1.5.
            cube.Transform.LocalPosition = new Vector3(p.x, ScaleY / 2f, p.z);
            cube.Transform.LocalScale = new Vector3(ScaleX, ScaleY, ScaleZ);
            Update();
        }

        /// <summary>
        /// Bounds are refreshed only in the editor and only with a living cube; otherwise
        /// dynamicBounds keeps its last value.
        /// </summary>
        public override void Update()
        {
            if (inEditor && cube is { IsAlive: true })
                RecalculateDynamicBounds();
        }

        public override void RecalculateDynamicBounds()
        {
            if (cube is { IsAlive: true })
                dynamicBounds = CalculateLocalBounds(cube, false);
        }

        /// <summary>
        /// Scales go through the other record's setters so that its own cube and bounds follow. The
        /// destination values are assigned directly, as nothing in the scene depends on them, and
        /// the cube reference is not copied, so each record keeps its own.
        /// </summary>
        public override void CopyParametersTo(TileParameters? other)
        {
            var to = Same<TileWarpParameters>(other);
            to.DoSetScaleX(ScaleX);
            to.DoSetScaleY(ScaleY);
            to.DoSetScaleZ(ScaleZ);
            (to.OutPositionX, to.OutPositionY, to.OutPositionZ, to.OutLevel, to.OutDirection) = (OutPositionX, OutPositionY, OutPositionZ, OutLevel, OutDirection);
            to.hasDynamicBounds = true;
        }
    }
}
