using KilnEngine;

namespace NativeScript;

/// <summary>Listeners of UI events: without argument (a button's click), and of one argument, a pair per argument type.</summary>
[Entries(Part = 12)]
static class UiEventEntries
{
    [Entry(771, "G9848")] public static void AddListener(UiEvent self, UiActionCallback? call) => self.AddListener(call);
    [Entry(772, "G9849")] public static void RemoveListener(UiEvent self, UiActionCallback call) => self.RemoveListener(call);
    [Entry(773, "G9850")] public static void Invoke(UiEvent self) => self.Invoke();
    [Entry(1006, "G10152")] public static void AddBoolListener(UiBoolEvent self, UiActionBoolCallback? call) => self.AddListener(call);
    [Entry(1007, "G10153")] public static void RemoveBoolListener(UiBoolEvent self, UiActionBoolCallback call) => self.RemoveListener(call);
    [Entry(1008, "G10154")] public static void AddStringListener(UiStringEvent self, UiActionStringCallback? call) => self.AddListener(call);
    [Entry(1009, "G10155")] public static void RemoveStringListener(UiStringEvent self, UiActionStringCallback call) => self.RemoveListener(call);
    [Entry(1010, "G10156")] public static void AddIntListener(UiIntEvent self, UiActionIntCallback? call) => self.AddListener(call);
    [Entry(1011, "G10157")] public static void RemoveIntListener(UiIntEvent self, UiActionIntCallback call) => self.RemoveListener(call);
    [Entry(1012, "G10158")] public static void AddFloatListener(UiFloatEvent self, UiActionFloatCallback? call) => self.AddListener(call);
    [Entry(1013, "G10159")] public static void RemoveFloatListener(UiFloatEvent self, UiActionFloatCallback call) => self.RemoveListener(call);
    [Entry(1014, "G10160")] public static void AddVector2Listener(UiVector2Event self, UiActionVector2Callback? call) => self.AddListener(call);
    [Entry(1015, "G10161")] public static void RemoveVector2Listener(UiVector2Event self, UiActionVector2Callback call) => self.RemoveListener(call);
    [Entry(1016, "G10162")] public static void AddEventDataListener(UiEventDataEvent self, UiActionEventDataCallback? call) => self.AddListener(call);
    [Entry(1017, "G10163")] public static void RemoveEventDataListener(UiEventDataEvent self, UiActionEventDataCallback call) => self.RemoveListener(call);
}
