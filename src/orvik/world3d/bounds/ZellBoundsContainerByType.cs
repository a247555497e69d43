using System.Collections.Generic;
using Zell3D.Editor;

namespace Zell3D.Utils;

/// <summary>The file form's group of a chunk's objects that share one template path.</summary>
public class ZellBoundsContainerByType
{
    public string? path;
    public List<ZellEditorFullObjectForPartition>? objects;
}
