namespace KilnEngine;

/// <summary>How reflection probes are sorted for culling.</summary>
public enum ReflectionProbeSortingCriteria
{
}
