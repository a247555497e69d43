using KilnEngine;

namespace NativeScript;

/// <summary>The settings that horizontal and vertical layout groups share; either kind is taken.</summary>
[Entries(Part = 16)]
static class LinearLayoutGroupEntries
{
    [Entry(199, "G14528")] public static float GetSpacing(LinearLayoutGroup self) => self.Spacing;
    [Entry(200, "G14529")] public static void SetSpacing(LinearLayoutGroup self, float value) => self.Spacing = value;
    [Entry(201, "G14531")] public static bool GetChildForceExpandWidth(LinearLayoutGroup self) => self.ChildForceExpandWidth;
    [Entry(202, "G14532")] public static void SetChildForceExpandWidth(LinearLayoutGroup self, bool value) => self.ChildForceExpandWidth = value;
    [Entry(203, "G14534")] public static bool GetChildForceExpandHeight(LinearLayoutGroup self) => self.ChildForceExpandHeight;
    [Entry(204, "G14535")] public static void SetChildForceExpandHeight(LinearLayoutGroup self, bool value) => self.ChildForceExpandHeight = value;
    [Entry(205, "G14537")] public static bool GetChildControlWidth(LinearLayoutGroup self) => self.ChildControlWidth;
    [Entry(206, "G14538")] public static void SetChildControlWidth(LinearLayoutGroup self, bool value) => self.ChildControlWidth = value;
    [Entry(207, "G14540")] public static bool GetChildControlHeight(LinearLayoutGroup self) => self.ChildControlHeight;
    [Entry(208, "G14541")] public static void SetChildControlHeight(LinearLayoutGroup self, bool value) => self.ChildControlHeight = value;
    [Entry(209, "G14543")] public static bool GetChildScaleWidth(LinearLayoutGroup self) => self.ChildScaleWidth;
    [Entry(210, "G14544")] public static void SetChildScaleWidth(LinearLayoutGroup self, bool value) => self.ChildScaleWidth = value;
    [Entry(211, "G14546")] public static bool GetChildScaleHeight(LinearLayoutGroup self) => self.ChildScaleHeight;
    [Entry(212, "G14547")] public static void SetChildScaleHeight(LinearLayoutGroup self, bool value) => self.ChildScaleHeight = value;
    [Entry(213, "G14549")] public static bool GetReverseArrangement(LinearLayoutGroup self) => self.ReverseArrangement;
    [Entry(214, "G14550")] public static void SetReverseArrangement(LinearLayoutGroup self, bool value) => self.ReverseArrangement = value;
}
