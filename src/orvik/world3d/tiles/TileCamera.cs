/*
 * Stores a camera position and direction as a tile record and carries them to and from JSON;
 * nothing here moves a camera. KindInit makes a record with the default placement, and
 * ReadParameters swaps in the parsed one and initialises it again. The setters and the copy only
 * change fields, so a reader sees new values when it next asks for the record.
 */
using System.Text.Json.Nodes;

namespace KilnEngine.Orvik3D.Tiles;

/// <summary>The camera placement of a map, for the native side to read.</summary>
public partial class TileCamera : Tile
{
    protected override void KindInit(bool inEditor)
    {
        tileType = TileType.TILECAMERA;
        tileParameters = new TileCameraParameters();
        tileParameters.Init(inEditor);
    }

    /// <summary>
    /// Gives null while the tile has no record, and throws when the record is of another type.
    /// </summary>
    public TileCameraParameters? GetTileCameraParameters() => RecordOrNone<TileCameraParameters>();

    public void BindTileLightParameters() { }

    public override void ReadParameters(JsonObject? json)
    {
        // The current record supplies the member name and the type to parse, so KindInit normally
        // runs first; a missing member throws and leaves that record in place.
        tileParameters = ReadRecord<TileCameraParameters>(json);
        tileParameters.Init(inEditor);
    }

    public override JsonObject WriteParameters() => WriteRecord();

    /// <summary>A camera position and direction angles in degrees.</summary>
    public class TileCameraParameters : TileParameters
    {
        public bool Reset = true;
        public float PositionX = 1f, PositionY = 7f, PositionZ = 5f;
        public float DirectionX = 50f, DirectionY = -180f, DirectionZ;

        public void DoSetPositionX(float value) => PositionX = value;
        public void DoSetPositionY(float value) => PositionY = value;
        public void DoSetPositionZ(float value) => PositionZ = value;
        /// <summary>
        /// Angles are stored as given, without wrapping or limits: 370 stays 370.
        /// </summary>
        public void DoSetDirectionX(float value) => DirectionX = value;
        public void DoSetDirectionY(float value) => DirectionY = value;
        public void DoSetDirectionZ(float value) => DirectionZ = value;

        /// <summary>Puts the position and direction back to their defaults; <see cref="Reset"/> stays as it is.</summary>
        public void DoSetReset()
        {
            (PositionX, PositionY, PositionZ) = (1f, 7f, 5f);
            (DirectionX, DirectionY, DirectionZ) = (50f, -180f, 0f);
        }

        public override void CopyParametersTo(TileParameters? other)
        {
            // Copies the placement only; the target keeps its own Reset value.
            var to = Same<TileCameraParameters>(other);
            (to.PositionX, to.PositionY, to.PositionZ) = (PositionX, PositionY, PositionZ);
            (to.DirectionX, to.DirectionY, to.DirectionZ) = (DirectionX, DirectionY, DirectionZ);
        }
    }
}
