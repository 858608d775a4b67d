/*
 * Records pointer events for tests to inspect: each handler goes through Note, which appends to
 * both lists, so the same index in Calls and Events describes one event, in order of arrival.
 */
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Takes every pointer event and writes down its kind, pointer and hit node.</summary>
public sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
{
    public List<string> Calls { get; } = [];

    public List<PointerEvent> Events { get; } = [];

    public void OnPointerDown(PointerEvent e) => Note("down", e);

    public void OnPointerUp(PointerEvent e) => Note("up", e);

    public void OnPointerClick(PointerEvent e) => Note("click", e);

    public void OnDrag(PointerEvent e) => Note("drag", e);

    private void Note(string kind, PointerEvent e)
    {
        Calls.Add(kind);
        Events.Add(e);
    }
}
