using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A component without hooks, found by class or by <see cref="IProbe"/>.</summary>
public sealed class Probe : Component, IProbe
{
    public string Label { get; set; } = "";
}
