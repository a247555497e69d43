using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Xunit.Sdk;

namespace Orvik.Tests.Fixture;

/// <summary>A theory's cases: every value of the enum that is its one parameter, in declaration order.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class EveryValueAttribute : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo testMethod)
    {
        ParameterInfo[] parameters = testMethod.GetParameters();
        if (parameters.Length != 1 || !parameters[0].ParameterType.IsEnum)
            throw new InvalidOperationException($"{testMethod.Name} needs one enum parameter for its cases.");
        return Enum.GetValues(parameters[0].ParameterType).Cast<object>().Select(value => new[] { value });
    }
}
