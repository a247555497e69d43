using System.Diagnostics.CodeAnalysis;

// Private members that no code names and that must stay, each with why.

// An asset is copied through its own copy constructor, which the copier finds by reflection (SceneCopier.CopyLone).
[assembly: SuppressMessage("Style", "IDE0051", Scope = "member", Target = "~M:KilnEngine.AnimationAvatar.#ctor(KilnEngine.AnimationAvatar)",
    Justification = "Called by the scene copier through reflection.")]
[assembly: SuppressMessage("Style", "IDE0051", Scope = "member", Target = "~M:KilnEngine.AnimationClip.#ctor(KilnEngine.AnimationClip)",
    Justification = "Called by the scene copier through reflection.")]
[assembly: SuppressMessage("Style", "IDE0051", Scope = "member", Target = "~M:KilnEngine.AudioClip.#ctor(KilnEngine.AudioClip)",
    Justification = "Called by the scene copier through reflection.")]
[assembly: SuppressMessage("Style", "IDE0051", Scope = "member", Target = "~M:KilnEngine.Font.#ctor(KilnEngine.Font)",
    Justification = "Called by the scene copier through reflection.")]
[assembly: SuppressMessage("Style", "IDE0051", Scope = "member", Target = "~M:KilnEngine.PhysicsMaterial2D.#ctor(KilnEngine.PhysicsMaterial2D)",
    Justification = "Called by the scene copier through reflection.")]
[assembly: SuppressMessage("Style", "IDE0051", Scope = "member", Target = "~M:KilnEngine.Shader.#ctor(KilnEngine.Shader)",
    Justification = "Called by the scene copier through reflection.")]
[assembly: SuppressMessage("Style", "IDE0051", Scope = "member", Target = "~M:KilnEngine.Sprite.#ctor(KilnEngine.Sprite)",
    Justification = "Called by the scene copier through reflection.")]
[assembly: SuppressMessage("Style", "IDE0051", Scope = "member", Target = "~M:KilnEngine.TextAsset.#ctor(KilnEngine.TextAsset)",
    Justification = "Called by the scene copier through reflection.")]
[assembly: SuppressMessage("Style", "IDE0051", Scope = "member", Target = "~M:KilnEngine.VideoClip.#ctor(KilnEngine.VideoClip)",
    Justification = "Called by the scene copier through reflection.")]
