namespace KilnEngine;

/// <summary>The kind of a shader program's uniform, as the device reports it; kinds not named here keep their number.</summary>
public enum UniformKind
{
    Int = 0x1404,
    Float = 0x1406,
    FloatVec2 = 0x8B50,
    FloatVec3 = 0x8B51,
    FloatVec4 = 0x8B52,
    Bool = 0x8B56,
    FloatMat4 = 0x8B5C,
    Sampler2D = 0x8B5E,
    Sampler3D = 0x8B5F,
    SamplerCube = 0x8B60,
    Sampler2DShadow = 0x8B62,
    Sampler2DArray = 0x8DC1,
    IntSampler2D = 0x8DCA,
    UnsignedIntSampler2D = 0x8DD2,
    Sampler2DMultisample = 0x9108,
}
