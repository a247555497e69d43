namespace KilnEngine;

/// <summary>The blends to use between given pairs of virtual cameras.</summary>
public class CameraRigBlendSettings : DataAsset
{
}
