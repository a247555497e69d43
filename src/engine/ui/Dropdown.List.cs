using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class Dropdown
{
    SceneObject? list, blocker;
    readonly List<Toggle> items = [];
    readonly List<int> path = [];

    // The renderers of the open list, or of a closed one fading out, and the alpha they are drawn with: it rises
    // to 1 over the fade time once the list opens, and falls to 0 once it closes, when the list goes.
    readonly List<CanvasRenderer> listRenderers = [];
    SceneObject? fadingOut;
    float listAlpha = 1f;

    /// <summary>The list is open.</summary>
    public bool IsExpanded => list is { IsAlive: true };

    /// <summary>The toggles of the open list, one per option in order; empty while closed.</summary>
    public IReadOnlyList<Toggle> Items => items;

    /// <summary>
    /// Opens the list: a copy of the template, one copy of its item per option stacked from the top, the chosen one
    /// on; behind it a transparent blocker over the whole canvas that closes the list when clicked.
    /// </summary>
    public void Show()
    {
        if (!IsActiveAndEnabled || !IsInteractable() || IsExpanded)
            return;
        EndFadeOut();
        if (Template is not { IsAlive: true, SceneObject: { } templateObject })
            throw new InvalidOperationException($"Dropdown {Name} has no template to build its list from.");
        if (SceneObject!.GetComponentInParent<Canvas>() is not { } canvas)
            throw new InvalidOperationException($"Dropdown {Name} is on no canvas: its list has nowhere to open.");
        Transform root = canvas.RootCanvas.Transform;

        blocker = new SceneObject("Blocker");
        var cover = blocker.AddComponent<RectangleTransform>();
        cover.SetParent(root, keepWorldPose: false);
        cover.AnchorMin = Vector2.Zero;
        cover.AnchorMax = Vector2.One;
        cover.SizeDelta = Vector2.Zero;
        cover.AnchoredPosition = Vector2.Zero;
        blocker.AddComponent<Image>().Color = Color.Clear;
        blocker.AddComponent<Button>().Clicked.AddListener(Hide);

        SceneObject copy = EngineObject.Instantiate(templateObject, Template.Parent, keepWorldPose: false);
        copy.Name = "Dropdown List";
        copy.SetActive(true);
        // Drawn and hit above the blocker: the list goes last under the root canvas, pinned where it stands now.
        Pin((RectangleTransform)copy.Transform, (RectangleTransform)root);
        list = copy;

        Toggle prototype = FindToggle(copy.Transform)
            ?? throw new InvalidOperationException($"The template of dropdown {Name} has no item: a toggle below it is needed.");
        TextLabel? prototypeText = Counterpart<TextLabel>(ItemText, copy.Transform);
        Image? prototypeImage = Counterpart<Image>(ItemImage, copy.Transform);
        var itemRect = (RectangleTransform)prototype.Transform;
        Transform container = itemRect.Parent!;
        float height = itemRect.Size.y;
        Vector2 first = itemRect.AnchoredPosition;
        prototype.SceneObject!.SetActive(false);
        items.Clear();
        for (int i = 0; i < options.Count; i++)
        {
            if (prototypeText is not null)
                prototypeText.Text = options[i].Text ?? "";
            if (prototypeImage is not null)
            {
                prototypeImage.Sprite = options[i].Image;
                prototypeImage.Enabled = options[i].Image is not null;
            }
            SceneObject made = EngineObject.Instantiate(prototype.SceneObject, container, keepWorldPose: false);
            made.Name = $"Item {i}: {options[i].Text}";
            made.SetActive(true);
            var rect = (RectangleTransform)made.Transform;
            rect.AnchoredPosition = new Vector2(first.x, first.y - height * i);
            Toggle toggle = made.GetComponent<Toggle>()!;
            toggle.Group = null;
            toggle.SetIsOnWithoutNotify(i == value);
            int index = i;
            toggle.ValueChanged.AddListener(_ => Pick(index));
            items.Add(toggle);
        }
        // The content grows downwards to hold every item: its top edge stays where the template put it.
        if (container is RectangleTransform content)
        {
            float grow = height * options.Count - content.Size.y;
            content.SizeDelta = new Vector2(content.SizeDelta.x, content.SizeDelta.y + grow);
            content.AnchoredPosition = new Vector2(content.AnchoredPosition.x, content.AnchoredPosition.y - grow * (1f - content.Pivot.y));
        }
        if (value >= 0 && value < items.Count)
            items[value].Select();
        listRenderers.Clear();
        CollectRenderers(copy.Transform);
        listAlpha = AlphaFadeSpeed > 0f ? 0f : 1f;
        ApplyListAlpha();
    }

    /// <summary>Closes the list, if it is open, and selects the dropdown again. The list fades out first; it takes no input meanwhile.</summary>
    public void Hide() => Close(fade: IsActiveAndEnabled && AlphaFadeSpeed > 0f);

    void Close(bool fade)
    {
        if (!fade)
            EndFadeOut();
        if (list is null && blocker is null)
            return;
        if (list is { IsAlive: true })
        {
            if (fade)
            {
                fadingOut = list;
                StopHits(list.Transform);
            }
            else
            {
                EngineObject.Destroy(list);
                listRenderers.Clear();
            }
        }
        if (blocker is { IsAlive: true })
            EngineObject.Destroy(blocker);
        list = blocker = null;
        items.Clear();
        if (IsActiveAndEnabled)
            Select();
    }

    protected override void OnFrame()
    {
        if (listRenderers.Count == 0 || fadingOut is null && listAlpha >= 1f)
            return;
        float step = AlphaFadeSpeed > 0f ? Time.UnscaledDeltaTime / AlphaFadeSpeed : 1f;
        if (fadingOut is null)
        {
            listAlpha = Math.Min(1f, listAlpha + step);
        }
        else
        {
            listAlpha -= step;
            if (listAlpha <= 0f)
            {
                EndFadeOut();
                return;
            }
        }
        ApplyListAlpha();
    }

    /// <summary>A closed list still fading out goes at once.</summary>
    void EndFadeOut()
    {
        if (fadingOut is null)
            return;
        if (fadingOut.IsAlive)
            EngineObject.Destroy(fadingOut);
        fadingOut = null;
        listRenderers.Clear();
    }

    void ApplyListAlpha()
    {
        for (int i = 0; i < listRenderers.Count; i++)
        {
            if (listRenderers[i].IsAlive)
                listRenderers[i].SetAlpha(listAlpha);
        }
    }

    void CollectRenderers(Transform at)
    {
        if (at.SceneObject!.GetComponent<CanvasRenderer>() is { } r)
            listRenderers.Add(r);
        for (int i = 0; i < at.ChildCount; i++)
            CollectRenderers(at.GetChild(i));
    }

    static void StopHits(Transform at)
    {
        if (at.SceneObject!.GetComponent<UiGraphic>() is { } graphic)
            graphic.RaycastTarget = false;
        for (int i = 0; i < at.ChildCount; i++)
            StopHits(at.GetChild(i));
    }

    void Pick(int index)
    {
        Value = index;
        Hide();
    }

    /// <summary>Moves a rectangle under <paramref name="root"/> keeping its place and size on the screen, anchored to the root's corner.</summary>
    void Pin(RectangleTransform rect, RectangleTransform root)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        Vector3 low = root.InverseTransformPoint(corners[0]), high = root.InverseTransformPoint(corners[2]);
        rect.SetParent(root, keepWorldPose: false);
        Vector2 size = new(high.x - low.x, high.y - low.y);
        Vector2 pivot = rect.Pivot;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = new Vector2(low.x, low.y) + Vector2.Scale(size, pivot) - root.Rectangle.Min;
    }

    static Toggle? FindToggle(Transform at)
    {
        if (at.SceneObject!.GetComponent<Toggle>() is { } here)
            return here;
        for (int i = 0; i < at.ChildCount; i++)
        {
            if (FindToggle(at.GetChild(i)) is { } below)
                return below;
        }
        return null;
    }

    /// <summary>The component in the copy that stands where <paramref name="inTemplate"/> stands in the template.</summary>
    T? Counterpart<T>(Component? inTemplate, Transform copy) where T : Component
    {
        if (inTemplate is not { IsAlive: true, SceneObject: not null } || Template is null)
            return null;
        path.Clear();
        for (Transform? at = inTemplate.Transform; at is not null && !ReferenceEquals(at, Template); at = at.Parent)
        {
            if (at.Parent is null)
                return null;
            path.Add(at.SiblingIndex);
        }
        Transform walk = copy;
        for (int i = path.Count - 1; i >= 0; i--)
        {
            if (path[i] >= walk.ChildCount)
                return null;
            walk = walk.GetChild(path[i]);
        }
        return walk.SceneObject!.GetComponent<T>();
    }
}
