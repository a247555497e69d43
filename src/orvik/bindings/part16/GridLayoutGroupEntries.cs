using KilnEngine;

namespace NativeScript;

/// <summary>The grid layout group: where and along which axis it starts, its cells, spacing and constraint.</summary>
[Entries(Part = 16)]
static class GridLayoutGroupEntries
{
    [Entry(215, "G14552")] public static GridLayoutCorner GetStartCorner(GridLayoutGroup self) => self.StartCorner;
    [Entry(216, "G14553")] public static void SetStartCorner(GridLayoutGroup self, GridLayoutCorner value) => self.StartCorner = value;
    [Entry(217, "G14555")] public static GridLayoutAxis GetStartAxis(GridLayoutGroup self) => self.StartAxis;
    [Entry(218, "G14556")] public static void SetStartAxis(GridLayoutGroup self, GridLayoutAxis value) => self.StartAxis = value;
    [Entry(219, "G14558")] public static Vector2 GetCellSize(GridLayoutGroup self) => self.CellSize;
    [Entry(220, "G14559")] public static void SetCellSize(GridLayoutGroup self, Vector2 value) => self.CellSize = value;
    [Entry(221, "G14561")] public static Vector2 GetSpacing(GridLayoutGroup self) => self.Spacing;
    [Entry(222, "G14562")] public static void SetSpacing(GridLayoutGroup self, Vector2 value) => self.Spacing = value;
    [Entry(223, "G14563")] public static GridLayoutConstraint GetConstraint(GridLayoutGroup self) => self.Constraint;
    [Entry(224, "G14564")] public static void SetConstraint(GridLayoutGroup self, GridLayoutConstraint value) => self.Constraint = value;
    [Entry(225, "G14566")] public static int GetConstraintCount(GridLayoutGroup self) => self.ConstraintCount;
    [Entry(226, "G14567")] public static void SetConstraintCount(GridLayoutGroup self, int value) => self.ConstraintCount = value;
    [Entry(227, "G14569")] public static void CalculateLayoutInputHorizontal(GridLayoutGroup self) => self.CalculateLayoutInputHorizontal();
    [Entry(228, "G14570")] public static void CalculateLayoutInputVertical(GridLayoutGroup self) => self.CalculateLayoutInputVertical();
    [Entry(229, "G14571")] public static void SetLayoutHorizontal(GridLayoutGroup self) => self.SetLayoutHorizontal();
    [Entry(230, "G14572")] public static void SetLayoutVertical(GridLayoutGroup self) => self.SetLayoutVertical();
}
