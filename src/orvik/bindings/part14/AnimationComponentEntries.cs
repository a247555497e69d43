using KilnEngine;

namespace NativeScript;

[Entries(Part = 14)]
static class AnimationComponentEntries
{
    [Entry(541, "G12425", NewHandle = true)] public static AnimationComponent New() => new();
    [Entry(542, "G12426")] public static AnimationClip? GetClip(AnimationComponent self) => self.Clip;
    [Entry(543, "G12427")] public static void SetClip(AnimationComponent self, AnimationClip? value) => self.Clip = value;
    [Entry(544, "G12429")] public static bool GetPlayAutomatically(AnimationComponent self) => self.PlayAutomatically;
    [Entry(545, "G12430")] public static void SetPlayAutomatically(AnimationComponent self, bool value) => self.PlayAutomatically = value;
    [Entry(546, "G12432")] public static WrapMode GetWrapMode(AnimationComponent self) => self.WrapMode;
    [Entry(547, "G12433")] public static void SetWrapMode(AnimationComponent self, WrapMode value) => self.WrapMode = value;
    [Entry(548, "G12434")] public static bool GetIsPlaying(AnimationComponent self) => self.IsPlaying;
    [Entry(549, "G12435")] public static bool GetAnimatePhysics(AnimationComponent self) => self.AnimatePhysics;
    [Entry(550, "G12436")] public static void SetAnimatePhysics(AnimationComponent self, bool value) => self.AnimatePhysics = value;
    [Entry(551, "G12437")] public static AnimationUpdateMode GetUpdateMode(AnimationComponent self) => self.UpdateMode;
    [Entry(552, "G12438")] public static void SetUpdateMode(AnimationComponent self, AnimationUpdateMode value) => self.UpdateMode = value;
    [Entry(553, "G12439")] public static AnimationCullingKind GetCullingKind(AnimationComponent self) => self.CullingKind;
    [Entry(554, "G12440")] public static void SetCullingKind(AnimationComponent self, AnimationCullingKind value) => self.CullingKind = value;
    [Entry(555, "G12442")] public static Bounds GetLocalBounds(AnimationComponent self) => self.LocalBounds;
    [Entry(556, "G12443")] public static void SetLocalBounds(AnimationComponent self, Bounds value) => self.LocalBounds = value;
    [Entry(557, "G12444")] public static void Stop(AnimationComponent self) => self.Stop();
    [Entry(558, "G12445")] public static void StopNamed(AnimationComponent self, string name) => self.Stop(name);
    [Entry(559, "G12446")] public static void Rewind(AnimationComponent self) => self.Rewind();
    [Entry(560, "G12447")] public static void RewindNamed(AnimationComponent self, string name) => self.Rewind(name);
    [Entry(561, "G12448")] public static void Sample(AnimationComponent self) => self.Sample();
    [Entry(562, "G12449")] public static bool IsPlayingNamed(AnimationComponent self, string name) => self.IsPlayingNamed(name);
    [Entry(563, "G12450")] public static bool Play(AnimationComponent self) => self.Play();
    [Entry(564, "G12451")] public static bool PlayInMode(AnimationComponent self, PlayMode mode) => self.Play(mode);
    [Entry(565, "G12452")] public static bool PlayNamed(AnimationComponent self, string name) => self.Play(name);
    [Entry(566, "G12453")] public static bool PlayNamedInMode(AnimationComponent self, string name, PlayMode mode) => self.Play(name, mode);
    [Entry(567, "G12454")] public static void CrossFade(AnimationComponent self, string name) => self.CrossFade(name);
    [Entry(568, "G12455")] public static void CrossFadeOver(AnimationComponent self, string name, float fadeLength) => self.CrossFade(name, fadeLength);
    [Entry(569, "G12456")] public static void CrossFadeOverInMode(AnimationComponent self, string name, float fadeLength, PlayMode mode) => self.CrossFade(name, fadeLength, mode);
    [Entry(570, "G12457")] public static void Blend(AnimationComponent self, string name) => self.Blend(name);
    [Entry(571, "G12458")] public static void BlendTowards(AnimationComponent self, string name, float targetWeight) => self.Blend(name, targetWeight);
    [Entry(572, "G12459")] public static void BlendTowardsOver(AnimationComponent self, string name, float targetWeight, float fadeLength) => self.Blend(name, targetWeight, fadeLength);
    [Entry(573, "G12460")] public static AnimationState CrossFadeQueued(AnimationComponent self, string name) => self.CrossFadeQueued(name);
    [Entry(574, "G12461")] public static AnimationState CrossFadeQueuedOver(AnimationComponent self, string name, float fadeLength) => self.CrossFadeQueued(name, fadeLength);
    [Entry(575, "G12462")] public static AnimationState CrossFadeQueuedInQueue(AnimationComponent self, string name, float fadeLength, QueueMode queue) => self.CrossFadeQueued(name, fadeLength, queue);
    [Entry(576, "G12463")] public static AnimationState CrossFadeQueuedInModes(AnimationComponent self, string name, float fadeLength, QueueMode queue, PlayMode mode) => self.CrossFadeQueued(name, fadeLength, queue, mode);
    [Entry(577, "G12464")] public static AnimationState PlayQueued(AnimationComponent self, string name) => self.PlayQueued(name);
    [Entry(578, "G12465")] public static AnimationState PlayQueuedInQueue(AnimationComponent self, string name, QueueMode queue) => self.PlayQueued(name, queue);
    [Entry(579, "G12466")] public static AnimationState PlayQueuedInModes(AnimationComponent self, string name, QueueMode queue, PlayMode mode) => self.PlayQueued(name, queue, mode);
    [Entry(580, "G12467")] public static void AddClip(AnimationComponent self, AnimationClip clip, string newName) => self.AddClip(clip, newName);
    [Entry(581, "G12468")] public static void AddClipFrames(AnimationComponent self, AnimationClip clip, string newName, int firstFrame, int lastFrame) => self.AddClip(clip, newName, firstFrame, lastFrame);
    [Entry(582, "G12469")] public static void AddClipFramesLooped(AnimationComponent self, AnimationClip clip, string newName, int firstFrame, int lastFrame, bool addLoopFrame) => self.AddClip(clip, newName, firstFrame, lastFrame, addLoopFrame);
    [Entry(583, "G12470")] public static void RemoveClip(AnimationComponent self, AnimationClip clip) => self.RemoveClip(clip);
    [Entry(584, "G12471")] public static void RemoveClipNamed(AnimationComponent self, string name) => self.RemoveClip(name);
    [Entry(585, "G12472")] public static int GetClipCount(AnimationComponent self) => self.ClipCount;
    [Entry(586, "G12473")] public static void SyncLayer(AnimationComponent self, int layer) => self.SyncLayer(layer);
    [Entry(587, "G12474")] public static AnimationClip? GetClipNamed(AnimationComponent self, string name) => self.GetClip(name);
}
