using System.Numerics;
using System.Runtime.CompilerServices;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;

namespace Cartridge.Tests.Common;

/// <summary>
/// A screen test written as named steps on the headless host: <c>Click("panel/menu/develop")</c> or a panel's bound
/// element <c>Click(panel.buttonConfirm)</c>, <c>Until(() => …)</c>, <c>UntilShown(panel.dialog)</c>,
/// <c>Type("My Game")</c>, <c>Drag(a, b)</c>, <c>Wheel(path, notches)</c>, <c>Key(Key.Escape)</c>, <c>Expect(…)</c>.
/// Pointer steps go through the real input path (window pixels into the host's input, the event system's hit test)
/// and first check that the element exists, is shown and is the front-most thing under the pointer, so a step that
/// could not work for a player fails by saying why. Every frame also builds the draw list. A failing step throws a
/// <see cref="ScreenScriptException"/> that names the step and the steps before it.
/// </summary>
public sealed class ScreenScript
{
    // Frames of pointer movement between press and release; enough to pass the drag threshold in small steps.
    private const int DragMoves = 6;

    private readonly HeadlessHost _host;
    private readonly List<string> _steps = new();
    private readonly List<RaycastResult> _hits = new();

    public ScreenScript(HeadlessHost host)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    public HeadlessHost Host => _host;

    public Runtime Runtime => _host.Runtime;

    /// <summary>The steps taken so far, as they read in a failure.</summary>
    public IReadOnlyList<string> Steps => _steps;

    /// <summary>Clicks the centre of the element: a scene path (absolute "/UI2D/…" or starting at any object) or a bound element.</summary>
    public ScreenScript Click(ScreenElement element, [CallerArgumentExpression(nameof(element))] string what = null) =>
        Step($"Click({element.Describe(what)})", () =>
        {
            var go = Resolve(element);
            var at = PointerTarget(go);
            RequireInteractable(go);
            _host.Click(at);
        });

    /// <summary>Presses on the first element, moves the pointer over a few frames and releases on the second.</summary>
    public ScreenScript Drag(ScreenElement from, ScreenElement to,
        [CallerArgumentExpression(nameof(from))] string fromWhat = null, [CallerArgumentExpression(nameof(to))] string toWhat = null) =>
        Step($"Drag({from.Describe(fromWhat)}, {to.Describe(toWhat)})", () => DragBetween(PointerTarget(Resolve(from)), Center(Resolve(to))));

    /// <summary>Presses on the element and drags it by an offset in window pixels (right and down are positive).</summary>
    public ScreenScript Drag(ScreenElement element, Vector2 offset, [CallerArgumentExpression(nameof(element))] string what = null) =>
        Step($"Drag({element.Describe(what)}, {offset})", () =>
        {
            var from = PointerTarget(Resolve(element));
            DragBetween(from, from + offset);
        });

    /// <summary>A drag between two window pixels.</summary>
    public ScreenScript Drag(Vector2 from, Vector2 to) => Step($"Drag({from}, {to})", () => DragBetween(from, to));

    /// <summary>Turns the wheel over the element by notches (positive scrolls up).</summary>
    public ScreenScript Wheel(ScreenElement element, float notches, [CallerArgumentExpression(nameof(element))] string what = null) =>
        Step($"Wheel({element.Describe(what)}, {notches})", () =>
        {
            var at = PointerTarget(Resolve(element));
            _host.Input.ReportPointer(at);
            _host.Input.ReportScroll(notches);
            _host.Frame();
        });

    /// <summary>Runs frames until the element and every object above it are active, at most the given number.</summary>
    public ScreenScript UntilShown(ScreenElement element, int maxFrames = 600, [CallerArgumentExpression(nameof(element))] string what = null) =>
        Step($"UntilShown({element.Describe(what)})", () =>
        {
            if (!_host.RunUntil(() => Find(element) is { ActiveInHierarchy: true }, maxFrames))
            {
                var go = Resolve(element);
                throw new StepFailed($"{PathOf(go)} was not shown within {maxFrames} frames: {PathOf(TopInactive(go))} is inactive");
            }
        });

    /// <summary>Sends text-input events to the input field that has keyboard focus.</summary>
    public ScreenScript Type(string text) => Step($"Type(\"{text}\")", () =>
    {
        var focused = Events().CurrentSelectedGameObject;
        var field = focused?.GetComponent<InputField>();
        if (field == null || !field.IsFocused)
            throw new StepFailed(focused == null ? "no element has keyboard focus" : $"the focus is on {PathOf(focused)}, which is no focused input field");
        _host.Type(text);
    });

    /// <summary>Presses and releases a key (Escape is also the device's back key).</summary>
    public ScreenScript Key(Key key) => Step($"Key({key})", () => _host.PressKey(key));

    /// <summary>Runs frames until the condition holds, at most the given number.</summary>
    public ScreenScript Until(Func<bool> condition, int maxFrames = 600, [CallerArgumentExpression(nameof(condition))] string what = null) =>
        Step($"Until({what})", () =>
        {
            if (!_host.RunUntil(condition, maxFrames)) throw new StepFailed($"it did not hold within {maxFrames} frames");
        });

    public ScreenScript Frames(int count) => Step($"Frames({count})", () => _host.Frames(count));

    /// <summary>Checks a condition now, without running a frame.</summary>
    public ScreenScript Expect(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = null) =>
        Step($"Expect({what})", () =>
        {
            if (!condition()) throw new StepFailed("it does not hold");
        });

    /// <summary>Checks a value now, without running a frame.</summary>
    public ScreenScript Expect<T>(T expected, Func<T> actual, [CallerArgumentExpression(nameof(actual))] string what = null) =>
        Step($"Expect({Quote(expected)}, {what})", () =>
        {
            var value = actual();
            if (!EqualityComparer<T>.Default.Equals(expected, value)) throw new StepFailed($"expected {Quote(expected)}, found {Quote(value)}");
        });

    /// <summary>The text shown by the element (a text, a rich text or an input field), given by path or bound.</summary>
    public string TextAt(ScreenElement element)
    {
        var go = Resolve(element);
        return ElementProbe.TextOf(go) ?? throw new StepFailed($"{PathOf(go)} shows no text");
    }

    /// <summary>Whether the last frame's draw list draws this text on one line (runs in different fonts joined).</summary>
    public bool IsDrawn(string text) => DrawnLines().Any(line => line.Contains(text, StringComparison.Ordinal));

    // A line of text is drawn as consecutive runs (one per font) on the same baseline; each run's top lies at its own
    // face's ascent above it, so runs of one line stand less than half their size apart.
    private IEnumerable<string> DrawnLines()
    {
        var line = new System.Text.StringBuilder();
        DrawCommand? last = null;
        foreach (var command in _host.DrawList.Commands)
        {
            if (command.Kind != DrawKind.Text || command.Text == null) continue;
            bool sameLine = last is { } previous && Math.Abs(previous.Position.Y - command.Position.Y) < command.FontSize / 2 && previous.FontSize == command.FontSize;
            if (!sameLine && line.Length > 0)
            {
                yield return line.ToString();
                line.Clear();
            }
            line.Append(command.Text);
            last = command;
        }
        if (line.Length > 0) yield return line.ToString();
    }

    /// <summary>The centre of the element's rectangle in window pixels.</summary>
    public Vector2 CenterOf(ScreenElement element) => Center(Resolve(element));

    /// <summary>Whether a pointer on the element's centre would reach it now (shown, in the window, in front).</summary>
    public bool IsReachable(ScreenElement element)
    {
        try
        {
            PointerTarget(Resolve(element));
            return true;
        }
        catch (StepFailed)
        {
            return false;
        }
    }

    private Vector2 Center(GameObject go)
    {
        var rect = go.RectTransform ?? throw new StepFailed($"{PathOf(go)} has no rectangle on a canvas");
        return ElementProbe.WindowRect(Runtime, rect).Center;
    }

    // The object now at the path, or the bound one while it lives; null when there is none.
    private GameObject Find(ScreenElement element) =>
        element.IsPath ? Runtime.Find(element.Path, includeInactive: true) : element.Bound is { IsDestroyed: false } bound ? bound : null;

    private GameObject Resolve(ScreenElement element)
    {
        var go = Find(element);
        if (go != null) return go;
        if (element.IsPath) throw new StepFailed(Missing(element.Path));
        throw new StepFailed(element.Bound is null ? "the element is null: its field is not bound" : $"{PathOf(element.Bound)} is destroyed");
    }

    private ScreenScript Step(string name, Action action)
    {
        _steps.Add(name);
        try
        {
            action();
        }
        catch (StepFailed failure)
        {
            throw new ScreenScriptException(Describe(name, failure.Message));
        }
        catch (Exception e) when (e is not ScreenScriptException)
        {
            throw new ScreenScriptException(Describe(name, e.GetType().Name + ": " + e.Message), e);
        }
        return this;
    }

    private string Describe(string name, string reason)
    {
        string text = $"Step {_steps.Count}, {name}, failed: {reason}.";
        if (_steps.Count > 1)
            text += "\nSteps before it: " + string.Join("; ", _steps.Take(_steps.Count - 1).Select((step, i) => $"{i + 1} {step}"));
        return text;
    }

    /// <summary>The element's centre, when a player's pointer there would reach the element; else the step fails saying why.</summary>
    private Vector2 PointerTarget(GameObject go)
    {
        if (!go.ActiveInHierarchy) throw new StepFailed($"{PathOf(go)} is hidden: {PathOf(TopInactive(go))} is inactive");
        var at = Center(go);
        if (at.X < 0 || at.Y < 0 || at.X >= Runtime.Screen.Width || at.Y >= Runtime.Screen.Height)
            throw new StepFailed($"{PathOf(go)} is outside the window, its centre at {at}");

        Events().RaycastAll(at, _hits);
        if (_hits.Count == 0) throw new StepFailed($"nothing takes the pointer at {at}: {PathOf(go)} is no pointer target there, or a canvas group lets the pointer through");
        var front = _hits[0].GameObject;
        if (front.Transform.IsChildOf(go.Transform)) return at;
        if (go.Transform.IsChildOf(front.Transform))
        {
            // A label inside a button: the pointer lands on the button, which is what the player meant.
            var handler = ClickHandlerAbove(go);
            if (handler != null && handler == ClickHandlerAbove(front)) return at;
            throw new StepFailed($"{PathOf(go)} takes no pointer; it would land on {PathOf(front)}");
        }
        throw new StepFailed($"{PathOf(go)} is covered by {PathOf(front)} at {at}");
    }

    private EventSystem Events() =>
        Runtime.FindObjectOfType<EventSystem>() ?? throw new StepFailed("the scene has no event system, so no pointer or key reaches the screens");

    private static void RequireInteractable(GameObject go)
    {
        var selectable = go.GetComponent<Selectable>();
        if (selectable != null && !selectable.IsInteractable()) throw new StepFailed($"{PathOf(go)} is not interactable");
    }

    private void DragBetween(Vector2 from, Vector2 to) => _host.Drag(from, to, DragMoves);

    // Names the deepest part of the path that exists and what it holds instead.
    private string Missing(string path)
    {
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        string prefix = path.StartsWith('/') ? "/" : "";
        GameObject found = null;
        int depth = 0;
        for (; depth < parts.Length; depth++)
        {
            var next = Runtime.Find(prefix + string.Join('/', parts.Take(depth + 1)), includeInactive: true);
            if (next == null) break;
            found = next;
        }
        if (found == null) return $"there is no \"{path}\": no object \"{parts.FirstOrDefault()}\" in the loaded scenes";
        var children = found.Transform.Children.Select(child => child.GameObject.Name).ToList();
        return $"there is no \"{path}\": {PathOf(found)} has no child \"{parts[depth]}\" (its children: " +
               (children.Count == 0 ? "none" : string.Join(", ", children)) + ")";
    }

    private static GameObject ClickHandlerAbove(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.Components.Any(c => c is IPointerClickHandler && c.Enabled)) return t.GameObject;
        }
        return null;
    }

    private static GameObject TopInactive(GameObject go)
    {
        GameObject top = go;
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            if (!t.GameObject.ActiveSelf) top = t.GameObject;
        }
        return top;
    }

    private static string PathOf(GameObject go) => "\"" + ElementProbe.PathOf(go) + "\"";

    private static string Quote<T>(T value) => value is string text ? "\"" + text + "\"" : value?.ToString() ?? "null";

    // A step's own reason for failing; the step turns it into the script's failure.
    private sealed class StepFailed(string reason) : Exception(reason);
}
