using System.IO;
using KilnEngine;
using Orvik;
using Orvik3D;

/// <summary>
/// Writes a hundred empty levels for every map name, from the template "emptylevel.nw" of the levels folder
/// (a setting, see <see cref="SampleSettings"/>): name_0_0.nw to name_9_9.nw beside it.
/// </summary>
public class CreateTempLevels : ScriptComponent
{
    protected override void OnStart()
    {
        string folder = SampleSettings.LevelsFolder;
        foreach (string name in Orvik3DBridge.maps)
        {
            // A map name is one file name: it may not reach outside the folder.
            if (name.Length == 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains("..", System.StringComparison.Ordinal) || name.Contains('\\', System.StringComparison.Ordinal))
                throw new InvalidDataException($"The map name \"{name}\" is no plain file name.");
            byte[] template = File.ReadAllBytes(Path.Combine(folder, "emptylevel.nw"));
            for (int i = 0; i < 10; i++)
            {
                for (int j = 0; j < 10; j++)
                    WholeFile.Write(Path.Combine(folder, $"{name}_{i}_{j}.nw"), template);
            }
        }
    }
}
