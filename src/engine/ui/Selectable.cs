using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// A UI control that can be selected and navigated to: the common base of the controls. It keeps whether the
/// pointer is over it, is pressed on it and whether it is selected, and shows the resulting state on its
/// target graphic by a colour tint or a sprite swap, or sets the trigger of the state on the animator of its scene
/// object. Navigation is automatic unless set otherwise.
/// </summary>
public partial class Selectable : ScriptComponent, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler,
    IPointerExitHandler, ISelectHandler, IDeselectHandler, IMoveHandler
{
    internal static Kept State => AreaState<UiState>.Current.Selectable;

    /// <summary>What Selectable keeps in one engine run, part of <see cref="UiState"/>.</summary>
    internal sealed class Kept
    {
        // The controls that are enabled on active objects, in the order they were enabled.
        public readonly List<Selectable> active = [];
    }

    [Stored] UiNavigation navigation = new() { mode = UiNavigationMode.Automatic };
    [Stored] SelectableTransition transition = SelectableTransition.ColorTint;
    [Stored] UiColorBlock colors = UiColorBlock.Default;
    [Stored] UiSpriteState spriteState;
    [Stored] AnimationTriggerNames? animationTriggers = new();
    [Stored] UiGraphic? targetGraphic;
    [Stored] bool interactable = true;
    bool pointerInside, pointerDown, hasSelection;

    public static int AllSelectableCount => State.active.Count;

    /// <summary>A new array of the controls that are switched on.</summary>
    public static Selectable[] AllSelectablesArray => State.active.ToArray();

    /// <summary>Copies as many controls as fit into <paramref name="into"/> from its start and says how many.</summary>
    public static int AllSelectablesNoAlloc(Selectable?[] into)
    {
        System.ArgumentNullException.ThrowIfNull(into, "An array to copy the controls into is needed");
        int count = System.Math.Min(into.Length, State.active.Count);
        for (int i = 0; i < count; i++)
            into[i] = State.active[i];
        return count;
    }

    public UiNavigation Navigation
    {
        get => navigation;
        set => navigation = value;
    }

    public SelectableTransition Transition
    {
        get => transition;
        set
        {
            if (transition == value)
                return;
            ClearTransition();
            transition = value;
            Show(instant: true);
        }
    }

    public UiColorBlock Colors
    {
        get => colors;
        set
        {
            colors = value;
            Show(instant: false);
        }
    }

    public UiSpriteState SpriteState
    {
        get => spriteState;
        set
        {
            spriteState = value;
            Show(instant: false);
        }
    }

    public AnimationTriggerNames? AnimationTriggers
    {
        get => animationTriggers;
        set
        {
            if (ReferenceEquals(animationTriggers, value))
                return;
            if (transition == SelectableTransition.Animation && animationTriggers is { } old && Animator is { Controller: not null } animator)
                ResetStateTriggers(animator, old);
            animationTriggers = value;
            Show(instant: true);
        }
    }

    /// <summary>The graphic that shows the state; most controls show it on their background image.</summary>
    public UiGraphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (ReferenceEquals(targetGraphic, value))
                return;
            targetGraphic = value;
            Show(instant: true);
        }
    }

    /// <summary>The target graphic when it is an image; setting one makes it the target graphic.</summary>
    public Image? Image
    {
        get => targetGraphic as Image;
        set => TargetGraphic = value;
    }

    /// <summary>The animator of the control's scene object, if it has one.</summary>
    public Animator? Animator => SceneObject?.GetComponent<Animator>();

    /// <summary>Switched off, the control shows its disabled state and takes no input; a selected one is let go.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
                return;
            interactable = value;
            if (!value && EventSystem.Current is { } events && SceneObject is not null && events.CurrentSelectedObject == SceneObject)
                events.SetSelectedObject(null);
            Show(instant: false);
        }
    }

    public virtual bool IsInteractable() => interactable;

    /// <summary>The state the control shows now.</summary>
    public SelectionState CurrentState
    {
        get
        {
            if (!IsInteractable())
                return SelectionState.Disabled;
            if (pointerDown)
                return SelectionState.Pressed;
            if (hasSelection)
                return SelectionState.Selected;
            return pointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    protected bool IsPointerInside => pointerInside;

    protected bool IsPointerDown => pointerDown;

    protected bool HasSelection => hasSelection;

    protected override void OnEnable()
    {
        State.active.Add(this);
        if (EventSystem.Current is { } events && SceneObject is not null && events.CurrentSelectedObject == SceneObject)
            hasSelection = true;
        pointerDown = false;
        Show(instant: true);
    }

    protected override void OnDisable()
    {
        State.active.Remove(this);
        pointerInside = pointerDown = hasSelection = false;
        ClearTransition();
    }

    /// <summary>Shows the current state again; <paramref name="instant"/> skips the fade.</summary>
    protected void Show(bool instant)
    {
        if (!IsActiveAndEnabled)
            return;
        DoStateTransition(CurrentState, instant);
    }

    /// <summary>Shows one state on the target graphic.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        switch (transition)
        {
            case SelectableTransition.ColorTint:
                Color tint = state switch
                {
                    SelectionState.Highlighted => colors.highlightedColor,
                    SelectionState.Pressed => colors.pressedColor,
                    SelectionState.Selected => colors.selectedColor,
                    SelectionState.Disabled => colors.disabledColor,
                    _ => colors.normalColor,
                };
                Tint(tint * colors.colorMultiplier, instant);
                break;
            case SelectableTransition.SpriteSwap:
                if (Image is { } image)
                {
                    image.OverrideSprite = state switch
                    {
                        SelectionState.Highlighted => spriteState.highlightedSprite,
                        SelectionState.Pressed => spriteState.pressedSprite,
                        SelectionState.Selected => spriteState.selectedSprite,
                        SelectionState.Disabled => spriteState.disabledSprite,
                        _ => null,
                    };
                }
                break;
            case SelectableTransition.Animation:
                SetStateTrigger(state);
                break;
        }
    }

    /// <summary>
    /// Clears the five state triggers and sets the one of <paramref name="state"/>, so that a trigger left from a
    /// state the control has already left is not taken later. Names the controller lacks are passed over.
    /// </summary>
    void SetStateTrigger(SelectionState state)
    {
        if (animationTriggers is not { } names || Animator is not { IsActiveAndEnabled: true, Controller: not null } animator)
            return;
        ResetStateTriggers(animator, names);
        animator.TrySetTrigger(state switch
        {
            SelectionState.Highlighted => names.HighlightedTrigger,
            SelectionState.Pressed => names.PressedTrigger,
            SelectionState.Selected => names.SelectedTrigger,
            SelectionState.Disabled => names.DisabledTrigger,
            _ => names.NormalTrigger,
        }, true);
    }

    static void ResetStateTriggers(Animator animator, AnimationTriggerNames names)
    {
        animator.TrySetTrigger(names.NormalTrigger, false);
        animator.TrySetTrigger(names.HighlightedTrigger, false);
        animator.TrySetTrigger(names.PressedTrigger, false);
        animator.TrySetTrigger(names.SelectedTrigger, false);
        animator.TrySetTrigger(names.DisabledTrigger, false);
    }

    void Tint(Color tint, bool instant)
    {
        if (targetGraphic is { IsAlive: true } graphic)
            graphic.CrossFadeColor(tint, instant || !(colors.fadeDuration > 0f) ? 0f : colors.fadeDuration, true, true);
    }

    void ClearTransition()
    {
        if (transition == SelectableTransition.ColorTint)
            Tint(Color.White, instant: true);
        else if (transition == SelectableTransition.SpriteSwap && Image is { } image)
            image.OverrideSprite = null;
        else if (transition == SelectableTransition.Animation && animationTriggers is { } names && Animator is { Controller: not null } animator)
            ResetStateTriggers(animator, names);
    }

    /// <summary>Changes the pointer and selection flags and shows the state that follows.</summary>
    void Evaluate(ref bool flag, bool value)
    {
        if (flag == value)
            return;
        flag = value;
        Show(instant: false);
    }
}
