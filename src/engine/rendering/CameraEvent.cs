/*
 * Numbers the points of a camera's rendering at which command buffers can run, as Before and After
 * pairs around a step. The numbers are identities rather than a timeline: AfterEverything is 20,
 * yet the reflection and halo points hold 21 to 24.
 */
namespace KilnEngine;

/// <summary>The points in a camera's rendering where command buffers can run.</summary>
public enum CameraEvent
{
    BeforeDepthTexture = 0,
    AfterDepthTexture = 1,
    BeforeDepthNormalsTexture = 2,
    AfterDepthNormalsTexture = 3,
    BeforeGeometryBuffer = 4,
    AfterGeometryBuffer = 5,
    BeforeLighting = 6,
    AfterLighting = 7,
    BeforeFinalPass = 8,
    AfterFinalPass = 9,
    BeforeForwardOpaque = 10,
    AfterForwardOpaque = 11,
    BeforeImageEffectsOpaque = 12,
    AfterImageEffectsOpaque = 13,
    BeforeSky = 14,
    AfterSky = 15,
    BeforeForwardTransparent = 16,
    AfterForwardTransparent = 17,
    BeforeImageEffects = 18,
    AfterImageEffects = 19,
    /// <summary>
    /// Without a Before partner this shifts the parity: a Before is even up to 18 but odd from 21
    /// on.
    /// </summary>
    AfterEverything = 20,
    BeforeReflections = 21,
    AfterReflections = 22,
    BeforeHaloAndLensFlares = 23,
    AfterHaloAndLensFlares = 24,
}
