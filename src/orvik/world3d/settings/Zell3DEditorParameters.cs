/// <summary>The map tools' internal files; the runtime reads the map lists and the category table.</summary>
public static class Zell3DEditorParameters
{
    /// <summary>
    /// Ends with a slash because the next field appends its folder name directly.
    /// </summary>
    public static readonly string ZellImportDirectory = "Assets/Levels/ResourcesAssetBundle/Export/";
    /// <summary>
    /// Static fields are initialised in the order they are written, so this one must stay below
    /// ZellImportDirectory and above the paths built from it. Moved above it, it would join a null
    /// and become just "ZellTileEditorInternal".
    /// </summary>
    public static readonly string editorInternalDirectory = ZellImportDirectory + "ZellTileEditorInternal";
    /// <summary>
    /// The directory has no closing slash, so each file name brings its own: this gives
    /// "Assets/Levels/ResourcesAssetBundle/Export/ZellTileEditorInternal/mteCategories.json".
    /// </summary>
    public static readonly string mteCategoriesJSON = editorInternalDirectory + "/mteCategories.json";
    public static readonly string mteSettingsJSON = editorInternalDirectory + "/mteSettings.json";
    public static readonly string mteMyMapsInteriorsJSON = editorInternalDirectory + "/mteMyMapsInterior.json";
    public static readonly string mteMyMapsExteriorsJSON = editorInternalDirectory + "/mteMyMapsExterior.json";
    public static readonly string mtePrievsInternalJSON = editorInternalDirectory + "/mtePrievs.json";
    public static readonly string mteMyPatternsJSON = editorInternalDirectory + "/mteMyPatterns.json";
    public static readonly string mteTileConnectionstxt = editorInternalDirectory + "/mteTileConnections.txt";
    public static readonly string mteCategoriesInfosJSON = editorInternalDirectory + "/mteCategoriesInfos.json";
    public static readonly string mteTileImportEditorStatusJSON = editorInternalDirectory + "/mteTileImportEditorStatus.json";
    public static readonly string mteTileImportClientStatusJSON = editorInternalDirectory + "/mteTileImportClientStatus.json";
    public static readonly bool tileSceneObjectActivationOnProximity = true;
    /// <summary>
    /// Independent of the chunk counts in PhysicOptimisationsParameters; changing one does not
    /// change the other.
    /// </summary>
    public static readonly int NumberOfChunksToLoadAroundPosition = 4;
}
