using System.Collections.Generic;
using KilnEngine;

namespace Orvik.Tests.Animation;

/// <summary>A script component that keeps the numbers of the animation events aimed at it.</summary>
public class StepListener : ScriptComponent
{
    public readonly List<float> Steps = [];

    void OnStep(float strength) => Steps.Add(strength);
}
