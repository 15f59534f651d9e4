/*
 * Searches the game assembly by reflection for types and members marked as placeholders. It fails
 * when there are more than the limits allow, when a marker's text does not name a subsystem from 2
 * to 11, or when a marked method leaves its callbacks uncalled. Inventory gathers the markers, and
 * SubsystemNumber reads their text for both the sorting and the check. The last test hits a
 * placeholder of its own and uses a log capture to see that repeated hits leave one entry.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Text.RegularExpressions;
using Cartridge.Core.Placeholders;
using Cartridge.Core.Simulation;
using Kestrune.Common.Logging;
using Xunit;
using Xunit.Abstractions;

namespace Cartridge.Tests.Core;

/// <summary>
/// The stand-ins of later subsystems still in the game, listed by the subsystem they wait for. The limits only go
/// down: whoever makes a stand-in real removes its marker and lowers the limit to the new count.
/// </summary>
public sealed class PlaceholderInventoryTests
{
    /// <summary>
    /// With both limits at zero, a single marked type or member in the game assembly fails the
    /// test.
    /// </summary>
    private const int MaxPlaceholderTypes = 0;
    private const int MaxPlaceholderMembers = 0;

    /// <summary>
    /// Digits, exactly one space, then a name: "3 rules" matches and captures 3, while "3" and
    /// "rules" do not.
    /// </summary>
    private static readonly Regex WaitsForPattern = new(@"^(\d+) \S.*$");

    private readonly ITestOutputHelper _output;

    public PlaceholderInventoryTests(ITestOutputHelper output)
    {
        _output = output;
    }

    private sealed record Entry(string Name, string WaitsFor, bool IsType);

    private static List<Entry> Inventory()
    {
        // DeclaredOnly keeps an inherited member from being counted again for each derived type.
        const BindingFlags declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
                                      BindingFlags.Static | BindingFlags.DeclaredOnly;
        var entries = new List<Entry>();
        foreach (var type in typeof(GameManager).Assembly.GetTypes())
        {
            var onType = type.GetCustomAttribute<PlaceholderAttribute>();
            if (onType != null) entries.Add(new Entry(type.FullName, onType.WaitsFor, true));
            foreach (var member in type.GetMembers(declared))
            {
                var onMember = member.GetCustomAttribute<PlaceholderAttribute>();
                if (onMember != null) entries.Add(new Entry(type.FullName + "." + member.Name, onMember.WaitsFor, false));
            }
        }
        return entries;
    }

    [Fact]
    public void PlaceholdersOnlyDecreaseAndEachNamesTheSubsystemItWaitsFor()
    {
        var entries = Inventory();
        foreach (var group in entries.GroupBy(entry => entry.WaitsFor).OrderBy(group => SubsystemNumber(group.Key)))
        {
            _output.WriteLine($"{group.Key}: {group.Count(e => e.IsType)} types, {group.Count(e => !e.IsType)} members");
            foreach (var entry in group.OrderBy(entry => entry.Name)) _output.WriteLine("  " + entry.Name);
        }

        // SubsystemNumber gives -1 for text it cannot read, which falls below 2, so malformed and
        // out-of-range markers are caught together.
        var badNames = entries.Where(entry => SubsystemNumber(entry.WaitsFor) is < 2 or > 11).Select(e => e.Name + " (" + e.WaitsFor + ")").ToList();
        Assert.True(badNames.Count == 0, "Placeholders must wait for a subsystem 2..11 given as \"N name\": " + string.Join(", ", badNames));

        int types = entries.Count(entry => entry.IsType);
        int members = entries.Count(entry => !entry.IsType);
        _output.WriteLine($"{types} placeholder types, {members} placeholder members");
        Assert.True(types <= MaxPlaceholderTypes, $"{types} placeholder types, more than the {MaxPlaceholderTypes} allowed: make the new code real instead.");
        Assert.True(members <= MaxPlaceholderMembers, $"{members} placeholder members, more than the {MaxPlaceholderMembers} allowed: make the new code real instead.");
    }

    private static int SubsystemNumber(string waitsFor)
    {
        // A null text or a number too large for an int ends as -1 instead of an exception.
        var match = WaitsForPattern.Match(waitsFor ?? string.Empty);
        return match.Success && int.TryParse(match.Groups[1].Value, out int number) ? number : -1;
    }

    /// <summary>
    /// A stand-in that is handed a callback and drops it stops the flow that waits for it without a word (a release
    /// that never reaches its next step), so each one must call back at least one of the callbacks it gets.
    /// </summary>
    [Fact]
    public void EveryStandInHandedACallbackCallsOne()
    {
        // The methods are invoked below, so abstract types and open generics, which cannot be
        // created or called, are left out. A method qualifies by having at least one delegate
        // parameter.
        var methods = typeof(GameManager).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && !type.ContainsGenericParameters)
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(method => method.GetCustomAttribute<PlaceholderAttribute>() != null && !method.ContainsGenericParameters &&
                             method.GetParameters().Any(parameter => typeof(Delegate).IsAssignableFrom(parameter.ParameterType)))
            .ToList();
        // Every such stand-in is real by now; the check stays for the next one.

        var silent = new List<string>();
        foreach (var method in methods)
        {
            var calls = new CallCounter();
            var arguments = method.GetParameters().Select(parameter => ArgumentFor(parameter.ParameterType, calls)).ToArray();
            // An instance method needs an object to run on, so its class must have a public
            // parameterless constructor; without one CreateInstance throws and the test fails.
            object target = method.IsStatic ? null : Activator.CreateInstance(method.DeclaringType);
            method.Invoke(target, arguments);
            // The count is read as soon as Invoke returns, so a callback has to be called before
            // the method ends. One call is enough however many callbacks were passed.
            if (calls.Count == 0) silent.Add(method.DeclaringType.Name + "." + method.Name);
        }
        Assert.True(silent.Count == 0, "These stand-ins drop their callbacks: " + string.Join(", ", silent));
    }

    /// <summary>
    /// One counter is shared by all callbacks handed to a method, so it does not tell which of them
    /// was called.
    /// </summary>
    private sealed class CallCounter
    {
        public int Count;
        public void Called() => Count++;
    }

    private static object ArgumentFor(Type type, CallCounter calls)
    {
        // Parameters that are not callbacks get their default: a zeroed value or null.
        if (!typeof(Delegate).IsAssignableFrom(type)) return type.IsValueType ? Activator.CreateInstance(type) : null;
        // Compiles a delegate of the exact type asked for: for Action<int> it takes the int,
        // ignores it and calls Called. The body returns nothing, so the delegate type must be a
        // void one.
        var parameters = type.GetMethod("Invoke").GetParameters().Select(parameter => Expression.Parameter(parameter.ParameterType)).ToArray();
        var body = Expression.Call(Expression.Constant(calls), nameof(CallCounter.Called), Type.EmptyTypes);
        return Expression.Lambda(type, body, parameters).Compile();
    }

    [Fact]
    public void AStandInReachedManyTimesIsLoggedOnce()
    {
        using var log = PlatformLog.BeginCapture();
        for (int i = 0; i < 3; i++) StandInReachedOnlyHere();

        var lines = log.Entries.Where(entry => entry.Line.Contains("Placeholder reached: PlaceholderInventoryTests.StandInReachedOnlyHere")).ToList();
        var line = Assert.Single(lines);
        Assert.Contains("waits for subsystem 3 rules", line.Line);
        // A stand-in is not a fault of the run, so it never shows among a run's problems.
        Assert.Equal(LogSeverity.Information, line.Severity);
        Assert.Contains("PlaceholderInventoryTests.StandInReachedOnlyHere", Placeholder.Reached);
    }

    /// <summary>
    /// The logged line names this class and method although only the subsystem is passed, so
    /// renaming either breaks the texts expected above. A hit from elsewhere could use up the one
    /// log entry before the capture begins.
    /// </summary>
    private static void StandInReachedOnlyHere() => Placeholder.Hit("3 rules");
}
