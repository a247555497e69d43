/*
 * The stand-in's settings panel, made entirely through the host's widget entries: a canvas on the right of the
 * screen with a column of rows (a music toggle, a volume slider, a quality dropdown, a name field, a scroll view
 * of key bindings with its bar, and an apply button). The widgets' relays report every change back to
 * MessageReceiveFromComponent, which logs it; in the first seconds of every round the stand-in moves each widget itself.
 */
#include "orvik_entries.h"
#include "standin.h"

#include <stdio.h>
#include <string.h>

static int32_t toggle, slider, dropdown, field, view, button;
static int built;

static const float panel_rgba[4] = { 0.11f, 0.12f, 0.16f, 0.92f };
static const float control_rgba[4] = { 0.27f, 0.29f, 0.35f, 1.0f };
static const float accent_rgba[4] = { 0.36f, 0.62f, 0.95f, 1.0f };
static const float text_rgba[4] = { 0.93f, 0.94f, 0.96f, 1.0f };

static void set_v2(void (*setter)(int32_t, int32_t), int32_t self, float x, float y)
{
    int32_t v = orvik_Vector2_New(x, y);
    setter(self, v);
    orvik_Vector2_Release(v);
}

static void tint(int32_t graphic, const float* rgba)
{
    int32_t c = orvik_Color_New(rgba[0], rgba[1], rgba[2], rgba[3]);
    orvik_UiGraphic_SetColor(graphic, c);
    orvik_Color_Release(c);
}

static int32_t text_handle(const char* text) { return orvik_StringNew(text); }

/* A rectangle under a parent rectangle (0 for none) between two anchors, with offsets from them. */
static int32_t node(const char* name, int32_t parent, float ax0, float ay0, float ax1, float ay1, float ox0, float oy0, float ox1, float oy1, int32_t* object)
{
    int32_t so = orvik_SceneObject_New(text_handle(name));
    int32_t rect = orvik_SceneObject_AddComponentOf_RectangleTransform(so);
    if (parent)
        orvik_Transform_SetParentKeepingWorldPose(rect, parent, 0);
    set_v2(orvik_RectangleTransform_SetAnchorMin, rect, ax0, ay0);
    set_v2(orvik_RectangleTransform_SetAnchorMax, rect, ax1, ay1);
    set_v2(orvik_RectangleTransform_SetOffsetMin, rect, ox0, oy0);
    set_v2(orvik_RectangleTransform_SetOffsetMax, rect, ox1, oy1);
    if (object)
        *object = so;
    return rect;
}

static int32_t fill(const char* name, int32_t parent, float inset, int32_t* object)
{
    return node(name, parent, 0, 0, 1, 1, inset, inset, -inset, -inset, object);
}

/* A row of the column: a rectangle the layout group places, as high as asked. */
static int32_t row(const char* name, int32_t column, float height, int32_t* object)
{
    int32_t so;
    int32_t rect = node(name, column, 0, 1, 1, 1, 0, 0, 0, 0, &so);
    int32_t element = orvik_SceneObject_AddComponentOf_LayoutElement(so);
    orvik_LayoutElement_SetMinHeight(element, height);
    orvik_LayoutElement_SetPreferredHeight(element, height);
    if (object)
        *object = so;
    return rect;
}

static int32_t image(int32_t object, const float* rgba)
{
    int32_t img = orvik_SceneObject_AddComponentOf_Image(object);
    tint(img, rgba);
    return img;
}

static int32_t label(int32_t parent, const char* name, const char* text, int32_t size, int32_t anchor)
{
    int32_t so;
    fill(name, parent, 4, &so);
    int32_t l = orvik_SceneObject_AddComponentOf_TextLabel(so);
    orvik_TextLabel_SetText(l, text_handle(text));
    orvik_TextLabel_SetFontSize(l, size);
    orvik_TextLabel_SetAlignment(l, anchor);
    orvik_UiGraphic_SetRaycastTarget(l, 0);
    tint(l, text_rgba);
    return l;
}

/* A row with a caption on its left third; the control goes in the rectangle returned. */
static int32_t captioned(int32_t column, const char* caption, float height)
{
    int32_t r = row(caption, column, height, 0);
    int32_t left = node("Caption", r, 0, 0, 0.35f, 1, 0, 0, 0, 0, 0);
    label(left, "Text", caption, 16, 3 /* middle left */);
    return node("Control", r, 0.35f, 0, 1, 1, 0, 0, 0, 0, 0);
}

static void build(void)
{
    int32_t root_object;
    int32_t root = node("Settings", 0, 0, 0, 1, 1, 0, 0, 0, 0, &root_object);
    int32_t canvas = orvik_SceneObject_AddComponentOf_Canvas(root_object);
    orvik_Canvas_SetSortingOrder(canvas, 10);
    orvik_SceneObject_AddComponentOf_EventSystem(orvik_SceneObject_New(text_handle("EventSystem")));

    int32_t panel_object;
    int32_t panel = node("Panel", root, 0.6f, 0.06f, 0.97f, 0.94f, 0, 0, 0, 0, &panel_object);
    image(panel_object, panel_rgba);
    int32_t column_object;
    int32_t column = fill("Rows", panel, 14, &column_object);
    int32_t stack = orvik_SceneObject_AddComponentOf_VerticalLayoutGroup(column_object);
    orvik_LinearLayoutGroup_SetSpacing(stack, 10);
    orvik_LinearLayoutGroup_SetChildForceExpandHeight(stack, 0);

    label(row("Title", column, 36, 0), "Text", "Settings", 24, 4 /* middle centre */);

    /* Music: a check box, its mark and its label. */
    int32_t music_object;
    int32_t music = captioned(column, "Music", 30);
    int32_t box = node("Box", music, 0, 0.5f, 0, 0.5f, 0, -12, 24, 12, &music_object);
    toggle = orvik_SceneObject_AddComponentOf_Toggle(music_object);
    orvik_Selectable_SetTargetGraphic(toggle, image(music_object, control_rgba));
    int32_t mark_object;
    fill("Checkmark", box, 5, &mark_object);
    int32_t mark = image(mark_object, accent_rgba);
    orvik_UiGraphic_SetRaycastTarget(mark, 0);
    orvik_Toggle_SetGraphic(toggle, mark);
    orvik_EventManager_AddToggleHandler(toggle);

    /* Volume: a track, a fill to the value and a handle at it. */
    int32_t volume = captioned(column, "Volume", 30);
    int32_t volume_object, track_object, fill_object, handle_object;
    int32_t body = node("Slider", volume, 0, 0, 1, 1, 0, 0, 0, 0, &volume_object);
    node("Track", body, 0, 0.35f, 1, 0.65f, 0, 0, 0, 0, &track_object);
    image(track_object, control_rgba);
    int32_t area = node("Fill Area", body, 0, 0.35f, 1, 0.65f, 0, 0, -10, 0, 0);
    int32_t bar_fill = fill("Fill", area, 0, &fill_object);
    image(fill_object, accent_rgba);
    int32_t slide = node("Handle Area", body, 0, 0, 1, 1, 8, 0, -8, 0, 0);
    int32_t handle = node("Handle", slide, 0, 0, 0, 1, -8, 0, 8, 0, &handle_object);
    slider = orvik_SceneObject_AddComponentOf_Slider(volume_object);
    orvik_Selectable_SetTargetGraphic(slider, image(handle_object, text_rgba));
    orvik_Slider_SetFillRect(slider, bar_fill);
    orvik_Slider_SetHandleRect(slider, handle);
    orvik_Slider_SetValue(slider, 0.3f);
    orvik_EventManager_AddSliderHandler(slider);

    /* Quality: a dropdown whose list template holds one item. */
    int32_t quality = captioned(column, "Quality", 32);
    int32_t drop_object, template_object, item_object, item_mark_object;
    int32_t drop = node("Dropdown", quality, 0, 0, 1, 1, 0, 0, 0, 0, &drop_object);
    dropdown = orvik_SceneObject_AddComponentOf_Dropdown(drop_object);
    orvik_Selectable_SetTargetGraphic(dropdown, image(drop_object, control_rgba));
    orvik_Dropdown_SetCaptionText(dropdown, label(drop, "Caption", "", 16, 3));
    int32_t list = node("Template", drop, 0, 0, 1, 0, 0, -98, 0, -2, &template_object);
    image(template_object, panel_rgba);
    int32_t content = node("Content", list, 0, 1, 1, 1, 2, -32, -2, -2, 0);
    int32_t item = node("Item", content, 0, 1, 1, 1, 0, -30, 0, 0, &item_object);
    int32_t item_toggle = orvik_SceneObject_AddComponentOf_Toggle(item_object);
    orvik_Selectable_SetTargetGraphic(item_toggle, image(item_object, control_rgba));
    node("Item Checkmark", item, 1, 0, 1, 1, -18, 9, -8, -9, &item_mark_object);
    orvik_Toggle_SetGraphic(item_toggle, image(item_mark_object, accent_rgba));
    orvik_Dropdown_SetItemText(dropdown, label(item, "Item Label", "", 16, 3));
    orvik_SceneObject_SetActive(template_object, 0);
    orvik_Dropdown_SetTemplate(dropdown, list);
    int32_t names = orvik_TypedList_Create_String();
    orvik_TypedList_Add_String(names, text_handle("Low"));
    orvik_TypedList_Add_String(names, text_handle("Medium"));
    orvik_TypedList_Add_String(names, text_handle("High"));
    orvik_Dropdown_AddTextOptions(dropdown, names);
    orvik_EventManager_AddDropdownHandler(dropdown);

    /* Name: an input field with its placeholder. */
    int32_t name = captioned(column, "Name", 32);
    int32_t name_object;
    int32_t name_body = node("Field", name, 0, 0, 1, 1, 0, 0, 0, 0, &name_object);
    field = orvik_SceneObject_AddComponentOf_InputField(name_object);
    orvik_Selectable_SetTargetGraphic(field, image(name_object, control_rgba));
    int32_t hint = label(name_body, "Placeholder", "Your name", 16, 3);
    orvik_TextLabel_SetFontStyle(hint, 2 /* italic */);
    orvik_InputField_SetPlaceholder(field, hint);
    orvik_InputField_SetTextComponent(field, label(name_body, "Text", "", 16, 3));
    orvik_InputField_SetCharacterLimit(field, 16);
    orvik_EventManager_AddInputFieldHandler(field);

    /* Key bindings: a scroll view over a long column, with its bar. */
    label(row("Bindings Title", column, 24, 0), "Text", "Key bindings", 16, 3);
    int32_t scroll_object, viewport_object, list_object, bar_object, knob_object;
    int32_t scroll = row("Bindings", column, 150, &scroll_object);
    image(scroll_object, control_rgba);
    view = orvik_SceneObject_AddComponentOf_ScrollView(scroll_object);
    int32_t viewport = node("Viewport", scroll, 0, 0, 1, 1, 0, 0, -14, 0, &viewport_object);
    int32_t lines = node("Content", viewport, 0, 1, 1, 1, 0, -360, 0, 0, &list_object);
    set_v2(orvik_RectangleTransform_SetPivot, lines, 0.5f, 1);
    static const char* bindings[] = { "Walk  -  W A S D", "Run  -  Shift", "Jump  -  Space", "Talk  -  Enter", "Map  -  M",
                                      "Bag  -  B", "Quests  -  Q", "Friends  -  F", "Camera  -  C", "Screenshot  -  F12",
                                      "Menu  -  Escape", "Chat  -  T" };
    for (int i = 0; i < 12; i++)
        label(node("Binding", lines, 0, 1, 1, 1, 6, -30.0f * (i + 1), -6, -30.0f * i, 0), "Text", bindings[i], 15, 3);
    int32_t bar_body = node("Scrollbar", scroll, 1, 0, 1, 1, -12, 0, 0, 0, &bar_object);
    image(bar_object, panel_rgba);
    int32_t knob = fill("Handle", fill("Sliding Area", bar_body, 1, 0), 0, &knob_object);
    int32_t bar = orvik_SceneObject_AddComponentOf_Scrollbar(bar_object);
    orvik_Selectable_SetTargetGraphic(bar, image(knob_object, accent_rgba));
    orvik_Scrollbar_SetHandleRect(bar, knob);
    orvik_Scrollbar_SetDirection(bar, 2 /* bottom to top */);
    orvik_ScrollView_SetContent(view, lines);
    orvik_ScrollView_SetViewport(view, viewport);
    orvik_ScrollView_SetHorizontal(view, 0);
    orvik_ScrollView_SetVerticalScrollbar(view, bar);
    orvik_ScrollView_SetMovementType(view, 2 /* clamped */);
    orvik_EventManager_AddScrollViewHandler(view);

    /* Apply. */
    int32_t apply_object;
    int32_t apply = row("Apply", column, 34, &apply_object);
    button = orvik_SceneObject_AddComponentOf_Button(apply_object);
    orvik_Selectable_SetTargetGraphic(button, image(apply_object, accent_rgba));
    label(apply, "Text", "Apply", 18, 4);
    orvik_EventManager_AddButtonHandler(button);
    built = 1;
}

/* An event's items name the objects and records made for it with "newobject," and "newstruct,", type and handle:
   those are the library's to give back. Of records the panel's events carry only 2-vectors. */
static void give_back(const char* items)
{
    const char* end = items + strlen(items);
    for (const char* item = items; item < end;)
    {
        const char* bar = memchr(item, '|', (size_t)(end - item));
        const char* stop = bar ? bar : end;
        const char* comma = stop;
        while (comma > item && comma[-1] != ',')
            comma--;
        int32_t handle = 0;
        for (const char* digit = comma; digit < stop && *digit >= '0' && *digit <= '9'; digit++)
            handle = handle * 10 + (*digit - '0');
        if (handle > 0 && stop - item > 10 && memcmp(item, "newobject,", 10) == 0)
            orvik_ReleaseObject(handle);
        else if (handle > 0 && stop - item > 18 && memcmp(item, "newstruct,Vector2,", 18) == 0)
            orvik_Vector2_Release(handle);
        item = stop + 1;
    }
}

/* What the widgets' relays report. The sizes count the texts' UTF-16 code units, not their bytes: a text typed
   with letters outside ASCII is longer in bytes, and is read to its closing zero. */
ORVIK_EXPORT void MessageReceiveFromComponent(const char* eventName, int32_t eventNameSize, const char* items, int32_t itemsSize)
{
    (void)eventNameSize;
    (void)itemsSize;
    printf("standin: widget event %s %s\n", eventName ? eventName : "", items ? items : "");
    fflush(stdout);
    if (items)
        give_back(items);
}

void standin_settings_frame(int64_t frame)
{
    if (frame == 2)
        build();
    if (!built)
        return;
    /* The stand-in plays with its own panel once a round of 1800 frames: each widget moves, to one value in
       even rounds and back in odd ones, so the relays tell of a change every time. */
    int64_t t = frame % 1800;
    int odd = (int)(frame / 1800) % 2;
    if (t == 20)
        orvik_Toggle_SetIsOn(toggle, !odd);
    if (t == 30)
        orvik_Slider_SetValue(slider, odd ? 0.3f : 0.7f);
    if (t == 40)
        orvik_Dropdown_SetValue(dropdown, odd ? 0 : 2);
    if (t == 50)
    {
        int32_t name = text_handle(odd ? "Player Two" : "Player One");
        orvik_InputField_SetText(field, name);
        orvik_ReleaseObject(name);
    }
    if (t == 60)
        orvik_ScrollView_SetVerticalNormalizedPosition(view, odd ? 1.0f : 0.5f);
    if (t == 70)
        orvik_Dropdown_Show(dropdown);
    if (t == 76)
        orvik_Dropdown_Hide(dropdown);
    if (t == 80)
    {
        /* A click on Apply, as the event system would hand it over. */
        int32_t click = orvik_PointerEventData_New(orvik_EventSystem_GetCurrent());
        orvik_Button_OnPointerClick(button, click);
        orvik_ReleaseObject(click);
    }
}
