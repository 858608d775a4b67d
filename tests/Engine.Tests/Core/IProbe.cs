namespace Engine.Tests.Core;

/// <summary>An interface some test components implement, to look them up by it.</summary>
public interface IProbe
{
    string Label { get; }
}
