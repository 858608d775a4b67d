using Engine.Core;

namespace Game.Tests.Map;

/// <summary>A map-bound object that writes "label hide/show/reset" into a journal the test shares.</summary>
internal sealed class EnemyRecorder : Component, IEnemy
{
    public List<string> Journal = [];
    public string Label = "";

    public void F_隐藏() => Journal.Add(Label + " hide");

    public void F_显示() => Journal.Add(Label + " show");

    public void F_重置() => Journal.Add(Label + " reset");
}
