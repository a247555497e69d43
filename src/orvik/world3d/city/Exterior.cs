namespace Zell3D.Client;

/// <summary>The built map object of a city's outside.</summary>
public class Exterior : CityMapObjectAbstract
{
}
