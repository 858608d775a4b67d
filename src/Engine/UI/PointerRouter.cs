/*
 * Keeps the state of pointer input between calls to Process, which polls the source and runs one
 * pass in a fixed order: drop handlers that went inactive, apply the samples, end presses that had
 * no sample, update hover. Each held pointer and button pair has a Press that stores the
 * components found when it began, so later events skip the search up the tree. Begin, Move and End
 * change that record and pass through Send, which builds the event and contains handler
 * exceptions. Hover is tracked separately and needs no press.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Turns pointer samples into handler calls. A press goes to the nearest handler of each
/// kind at or above the graphic its ray hit; the release, the drags and the click go to the
/// handlers found at the press, the click only if the release is over the same click handler.</summary>
internal sealed class PointerRouter(UiSystem ui)
{
    private readonly List<PointerSample> _samples = [];
    /// <summary>
    /// Holds at most one entry per id and button, because Process ends a matching press before it
    /// begins another. The mouse can have several entries at once, one per button.
    /// </summary>
    private readonly List<Press> _presses = [];
    private Component? _hovered;

    public void Process(IPointerSource source)
    {
        _samples.Clear();
        try
        {
            source.GetPointers(_samples);
        }
        catch (Exception e)
        {
            // Returning here leaves the presses and the hover as they were, so a failed read does
            // not count as every pointer vanishing.
            Log.Fault("ui", $"the pointer source threw: {e}");
            return;
        }
        foreach (var p in _presses)
        {
            p.Seen = false;
            p.DropInactive();
        }
        foreach (var s in _samples)
        {
            var press = Find(s.Id, s.Button);
            if (s.WasPressed)
            {
                // A release we never saw: close the old press without a click.
                if (press is not null)
                    End(press, press.Last, click: false);
                press = Begin(s);
            }
            if (press is null)
                continue;
            press.Seen = true;
            // A fresh press has Last equal to its sample's position, so the press itself sends no
            // drag.
            if (s.Position != press.Last)
                Move(press, s.Position);
            // A tap within one frame has both edges set, so it begins above and ends here with a
            // click. A sample that is up without a release edge ends the press without one.
            if (s.WasReleased || !s.IsDown)
                End(press, s.Position, click: s.WasReleased);
        }
        // A pointer that vanished (a cancelled touch) ends without a click.
        foreach (var p in _presses.ToArray())
        {
            if (!p.Seen)
                End(p, p.Last, click: false);
        }
        UpdateHover(source);
    }

    private void UpdateHover(IPointerSource source)
    {
        Component? now = null;
        try
        {
            // With no hover position, or after an exception, now stays null and the old target is
            // told it is no longer hovered.
            if (source.HoverPosition is { } position)
                now = FindUp<IHoverTarget>(ui.Raycast(position)?.Node);
        }
        catch (Exception e)
        {
            Log.Fault("ui", $"the pointer source threw: {e}");
        }
        if (now == _hovered)
            return;
        if (_hovered is { IsDestroyed: false })
            ((IHoverTarget)_hovered).SetHovered(false);
        _hovered = now;
        ((IHoverTarget?)now)?.SetHovered(true);
    }

    private Press? Find(int id, PointerButton button)
    {
        foreach (var p in _presses)
        {
            if (p.Id == id && p.Button == button)
                return p;
        }
        return null;
    }

    private Press Begin(PointerSample s)
    {
        var hit = ui.Raycast(s.Position)?.Node;
        var press = new Press(s.Id, s.Button, s.Position, hit) { Down = FindUp<IPointerDownHandler>(hit) };
        // Each kind is searched for separately, so a click can go to a child while the drag goes
        // to its ancestor.
        press.Init(FindUp<IPointerUpHandler>(hit), FindUp<IPointerClickHandler>(hit), FindUp<IDragHandler>(hit));
        press.Seen = true;
        _presses.Add(press);
        // Pressing anywhere but on the field being edited ends the edit.
        if (ui.FocusedField is { } field && press.Click != field)
            field.EndEdit();
        Send(press.Down, press, s.Position, Vector2.Zero, static (h, e) => ((IPointerDownHandler)h).OnPointerDown(e), "pointer-down");
        return press;
    }

    private void Move(Press press, Vector2 position)
    {
        var delta = position - press.Last;
        press.Last = position;
        Send(press.Drag, press, position, delta, static (h, e) => ((IDragHandler)h).OnDrag(e), "drag");
    }

    private void End(Press press, Vector2 position, bool click)
    {
        // Removed before any handler runs, so a throwing handler cannot leave the press in the
        // list.
        _presses.Remove(press);
        press.Last = position;
        Send(press.Up, press, position, Vector2.Zero, static (h, e) => ((IPointerUpHandler)h).OnPointerUp(e), "pointer-up");
        if (!click || press.Click is null)
            return;
        // Casts again at the release point: sliding off the handler cancels the click, while
        // ending on another child of it still counts.
        var now = FindUp<IPointerClickHandler>(ui.Raycast(position)?.Node);
        if (now == press.Click)
            Send(press.Click, press, position, Vector2.Zero, static (h, e) => ((IPointerClickHandler)h).OnPointerClick(e), "click");
    }

    private static Component? FindUp<T>(Node? node) where T : class
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            var components = n.Components;
            for (var i = 0; i < components.Count; i++)
            {
                // An inactive match is passed over and the search continues with later components,
                // then the parents.
                if (components[i] is T && components[i].IsActiveAndEnabled)
                    return components[i];
            }
        }
        return null;
    }

    private static void Send(Component? handler, Press press, Vector2 position, Vector2 delta, Action<Component, PointerEvent> call, string kind)
    {
        // Checked again at each send, since an earlier handler, such as pointer-up before click,
        // may have deactivated this one.
        if (handler is null || !handler.IsActiveAndEnabled)
            return;
        try
        {
            call(handler, new PointerEvent(press.Id, press.Button, position, delta, press.Start, press.Hit));
        }
        catch (Exception e)
        {
            Log.Fault("ui", $"{kind} handler {handler.GetType().Name} on '{handler.Node.Path}' threw: {e}");
        }
    }

    private sealed class Press(int id, PointerButton button, Vector2 start, Node? hit)
    {
        public int Id { get; } = id;
        public PointerButton Button { get; } = button;
        public Vector2 Start { get; } = start;
        public Node? Hit { get; } = hit;
        public Vector2 Last { get; set; } = start;
        public bool Seen { get; set; }
        public Component? Down { get; init; }
        public Component? Up { get; private set; }
        public Component? Click { get; private set; }
        public Component? Drag { get; private set; }

        public void Init(Component? up, Component? click, Component? drag) => (Up, Click, Drag) = (up, click, drag);

        // A handler that went away during the press (its panel deactivated) is out of it for good,
        // even if it comes back before the release.
        public void DropInactive()
        {
            // Clearing the reference makes the loss permanent, as handlers are looked up only in
            // Begin. Down is not checked because it is used only there.
            if (Up is { IsActiveAndEnabled: false })
                Up = null;
            if (Click is { IsActiveAndEnabled: false })
                Click = null;
            if (Drag is { IsActiveAndEnabled: false })
                Drag = null;
        }
    }
}
