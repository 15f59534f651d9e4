/*
 * Starts the real game up to its splash screen and checks by reflection that the container can
 * supply what the game's assembly requires by injection. Fields, methods and constructors are
 * scanned, and each type without a binding is listed with the place that asks for it, so a failure
 * names what to bind.
 */
using System.Reflection;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Kestrune.Engine.Injection;
using Xunit;

namespace Cartridge.Tests.Core;

[Collection(SerialCollection.Name)]
public class InjectionBindingTests
{
    /// <summary>
    /// Inherited members are left out because a base type in the assembly is scanned in its own
    /// turn.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// HasBinding is generic, but the types are known only at run time, so it is closed for each
    /// through reflection.
    /// </summary>
    private static readonly MethodInfo HasBinding = typeof(DiContainer).GetMethod(nameof(DiContainer.HasBinding));

    // A required injection without a binding fails only when its object is first made, which may be deep in a game.
    [Fact]
    public void EveryRequiredInjectionOfTheGameIsBoundInTheStartedGame()
    {
        using var game = new StartedGame();
        // The bindings are asked for only once startup has reached this state.
        game.RunUntilState(GameStateSplashScreen.staticStateName);

        var unbound = RequiredInjections()
            .Where(point => !IsBound(game.Container, point.Type))
            .Select(point => point.Where + " : " + point.Type.Name)
            .ToList();

        Assert.Empty(unbound);
    }

    private static IEnumerable<(string Where, Type Type)> RequiredInjections()
    {
        foreach (var type in typeof(GameStateInstaller).Assembly.GetTypes())
        {
            foreach (var field in type.GetFields(Declared))
            {
                if (field.GetCustomAttribute<InjectAttribute>(false) is { Optional: false }) yield return (type.FullName + "." + field.Name, field.FieldType);
            }
            foreach (var member in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                // A method or constructor is marked as a whole, so each of its parameters counts
                // as required unless it has a default value.
                if (member.GetCustomAttribute<InjectAttribute>(false) is not { Optional: false }) continue;
                foreach (var parameter in member.GetParameters().Where(p => !p.HasDefaultValue))
                    yield return (type.FullName + "." + member.Name + "(" + parameter.Name + ")", parameter.ParameterType);
            }
        }
    }

    // A list is served empty when nothing is bound; an open generic is closed by its users.
    private static bool IsBound(DiContainer container, Type type) =>
        type.ContainsGenericParameters || type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() != typeof(Nullable<>)
            && typeof(System.Collections.IEnumerable).IsAssignableFrom(type))
        || (bool)HasBinding.MakeGenericMethod(type).Invoke(container, null);
}
