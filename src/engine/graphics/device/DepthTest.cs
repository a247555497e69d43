namespace KilnEngine;

/// <summary>When a fragment passes the depth test against the depth already there; shader files name them by these names.</summary>
public enum DepthTest
{
    Never = 0x0200,
    Less = 0x0201,
    Equal = 0x0202,
    Lequal = 0x0203,
    Greater = 0x0204,
    Notequal = 0x0205,
    Gequal = 0x0206,
    Always = 0x0207,
}
