/*
 * Exercises the engine's object tree on a headless host: component and path lookups, messages sent
 * by method name, template copies and transform maths. xUnit builds a new instance of the class
 * for each test case, so each starts with its own _host. Objects come from a bare GameObject
 * constructor that is given no runtime, yet the tests find them again through _host.Runtime. Two
 * private components act as probes: one counts creation hooks and holds references for the copy
 * tests, the other lists the messages that reach it.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Xunit;

namespace Cartridge.Tests.Engine;

public class SceneGraphTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The fields cover the kinds of value a copy has to treat differently: an object reference, a
    /// component reference, a list of references and a list of plain values. Created shows whether
    /// OnCreate ran, and how often.
    /// </summary>
    private sealed class Marker : Component
    {
        public GameObject Target;
        public Marker Sibling;
        public List<Transform> Points = new();
        public List<string> Words = new();
        public int Created;

        protected override void OnCreate() => Created++;
    }

    /// <summary>
    /// No code calls these private handlers directly. SendMessage reaches them by the name in a
    /// string, so renaming one breaks the test without a compile error.
    /// </summary>
    private sealed class Receiver : Component
    {
        public readonly List<object> Got = new();

        private void OnPing(string s) => Got.Add(s);
        private void OnTick() => Got.Add("tick");
    }

    [Fact]
    public void ComponentLookupsHonourInactiveObjects()
    {
        var root = new GameObject("root");
        var a = new GameObject("a", root.Transform);
        var b = new GameObject("b", a.Transform);
        var marker = b.AddComponent<Marker>();
        // Only the middle object is switched off. The marker sits on b, whose own flag is
        // untouched, so the lookups below must take inactive ancestors into account.
        a.SetActive(false);

        Assert.Null(root.GetComponentInChildren<Marker>());
        Assert.Same(marker, root.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Empty(_host.Runtime.FindObjectsOfType<Marker>());
        Assert.Single(_host.Runtime.FindObjectsOfType<Marker>(includeInactive: true));
        Assert.Null(_host.Runtime.FindObjectOfType<Marker>());

        var active = new GameObject("c").AddComponent<Marker>();
        Assert.Same(active, _host.Runtime.FindObjectOfType<Marker>());
        // The upward search starts at the object itself, and it finds the marker although b is
        // inactive through its parent.
        Assert.Same(marker, b.GetComponentInParent<Marker>());
    }

    [Fact]
    public void FindByPath()
    {
        var ui = new GameObject("UI2D");
        var panel = new GameObject("panel", ui.Transform);
        var button = new GameObject("button", panel.Transform);
        Assert.Same(ui, _host.Runtime.Find("/UI2D"));
        Assert.Same(button, _host.Runtime.Find("/UI2D/panel/button"));
        // Without a leading slash a path may start below a root. With one, the first name must be
        // a root, which is why "/panel" finds nothing.
        Assert.Same(button, _host.Runtime.Find("panel/button"));
        Assert.Null(_host.Runtime.Find("/panel"));
        Assert.Same(button.Transform, ui.Transform.Find("panel/button"));

        panel.SetActive(false);
        Assert.Null(_host.Runtime.Find("/UI2D/panel/button"));
        Assert.Same(button, _host.Runtime.Find("/UI2D/panel/button", includeInactive: true));
        // A search from a transform ignores the active state, whereas the runtime's search skips
        // inactive objects unless asked.
        Assert.Same(button.Transform, ui.Transform.Find("panel/button"));
    }

    [Fact]
    public void SendMessageReachesEveryComponentWithTheMethod()
    {
        var log = new List<string>();
        var host = new HeadlessHost(log: new ListLog(log));
        var go = new GameObject("x");
        var r1 = go.AddComponent<Receiver>();
        var r2 = go.AddComponent<Receiver>();
        go.SendMessage("OnPing", "hello");
        go.SendMessage("OnTick");
        Assert.Equal(new object[] { "hello", "tick" }, r1.Got);
        Assert.Equal(new object[] { "hello", "tick" }, r2.Got);
        go.SendMessage("OnMissing");
        Assert.Contains(log, l => l.StartsWith("error:") && l.Contains("OnMissing"));
        go.SendMessage("OnMissing", requireReceiver: false);
        // The single line is the error for the first "OnMissing". It also shows that the two
        // delivered messages and the optional one logged nothing.
        Assert.Single(log);
        Assert.NotNull(host);
    }

    [Fact]
    public void InstantiateCopiesTheTreeAndPointsInnerReferencesAtTheCopy()
    {
        var template = GameObject.CreateTemplate("row");
        var label = new GameObject("label", template.Transform);
        label.SetActive(false);
        var m = template.AddComponent<Marker>();
        var inner = label.AddComponent<Marker>();
        var outside = new GameObject("outside");
        m.Target = label;
        m.Sibling = inner;
        m.Points.Add(label.Transform);
        m.Words.Add("one");
        inner.Target = outside;
        // Nothing under a template is active in the hierarchy, so adding components to it does not
        // run OnCreate.
        Assert.Equal(0, m.Created);
        Assert.False(template.ActiveInHierarchy);

        var parent = new GameObject("list");
        var copy = _host.Runtime.Instantiate(template, parent.Transform);
        var cm = copy.GetComponent<Marker>();
        var clabel = copy.Transform.Find("label").GameObject;
        Assert.NotSame(m, cm);
        // References that pointed inside the template's tree now point at the matching object,
        // component or transform of the copy.
        Assert.Same(clabel, cm.Target);
        Assert.Same(clabel.GetComponent<Marker>(), cm.Sibling);
        Assert.Same(clabel.Transform, cm.Points[0]);
        // This target lies outside the copied tree, so the copy keeps the very same reference.
        Assert.Same(outside, clabel.GetComponent<Marker>().Target);
        Assert.False(clabel.ActiveSelf);
        Assert.Equal(1, cm.Created);
        // The copied label keeps its own inactive flag, so its hook waits even though the row
        // above it is active and has run its own once.
        Assert.Equal(0, clabel.GetComponent<Marker>().Created);

        // Adding to the copy's list must leave the template with its one word, so the two may not
        // share a list.
        cm.Words.Add("two");
        Assert.Single(m.Words);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(0, m.Created);
    }

    [Fact]
    public void InstantiateInactiveDefersCreationUntilActivated()
    {
        var template = GameObject.CreateTemplate("t");
        template.AddComponent<Marker>();
        // Between this call and SetActive the copy already has its components, but their creation
        // hooks have not run.
        var copy = _host.Runtime.Instantiate(template, inactive: true);
        Assert.Equal(0, copy.GetComponent<Marker>().Created);
        copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Marker>().Created);
    }

    [Fact]
    public void TransformsComposeLocalAndWorld()
    {
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 5);

        // Scale, then rotate, then move: (1, 0, 5) doubled is (2, 0, 10), a quarter turn about Z
        // makes it (0, 2, 10), and the parent's offset gives (10, 2, 10).
        AssertNear(new Vector3(10, 2, 10), child.Transform.Position);
        // The axes stay one unit long: the parent's rotation turns them, but its scale of 2 does
        // not stretch them.
        AssertNear(new Vector3(0, 1, 0), child.Transform.Right);
        AssertNear(new Vector3(-1, 0, 0), child.Transform.Up);
        AssertNear(new Vector3(0, 0, 1), child.Transform.Forward);

        // Setting a world position runs the same steps backwards: less the offset it is (0, 4, 0),
        // turned back (4, 0, 0), halved (2, 0, 0).
        child.Transform.Position = new Vector3(10, 4, 0);
        AssertNear(new Vector3(2, 0, 0), child.Transform.LocalPosition);

        // Detaching keeps the world placement, so the parent's scale of 2 moves into the child's
        // local scale and the child becomes a root of its scene.
        child.Transform.SetParent(null);
        AssertNear(new Vector3(10, 4, 0), child.Transform.Position);
        AssertNear(new Vector3(2, 2, 2), child.Transform.LocalScale);
        Assert.Contains(child, child.Scene.Roots);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(0, 0, 270)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var t = new GameObject("e").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var back = t.LocalEulerAngles;
        var q1 = Transform.RotationFromEuler(new Vector3(x, y, z));
        var q2 = Transform.RotationFromEuler(back);
        // Different angles can describe one rotation, and q and -q are the same rotation too, so
        // the test compares the absolute dot product with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(q1, q2)) > 0.9999f, $"{back}");
        // The angles themselves are compared only for a first angle below 90; the case with 350 is
        // checked by its rotation alone.
        if (x < 90) AssertNear(new Vector3(x, y, z), back, 0.01f);
    }

    [Fact]
    public void ParentingUnderOwnChildIsRefused()
    {
        var a = new GameObject("a");
        var b = new GameObject("b", a.Transform);
        // a is already the parent of b, so this would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");
}
