/*
 * Checks bindings whose instance comes from copying a template made of several components. The
 * container passes the template to an ITemplateInstantiator, which makes the copies, calls back so
 * the container can inject them, and only then activates them and runs OnCreated. Locator and
 * Sound inject each other, so the tests also cover a cycle between two templates.
 */
using Kestrune.Engine.Injection;
using Xunit;

namespace Cartridge.Tests.Engine.Injection;

public class TemplateBindingTests
{
    public sealed class Settings { }

    public class SceneComponent
    {
        public string SeenAtCreation;
        public bool Active;
        public virtual bool Injected => true;
        /// <summary>
        /// Stores the state at the moment of the call. A hook that ran before injection would leave
        /// "not injected" here even if the members were filled later.
        /// </summary>
        public void OnCreated() => SeenAtCreation = Injected ? "injected" : "not injected";
    }

    public sealed class Sound : SceneComponent
    {
        [Inject] public Settings Settings = null;
        [Inject] public Locator Locator = null;
        public override bool Injected => Settings != null;
    }

    public sealed class Locator : SceneComponent
    {
        [Inject] public Sound Sound = null;
        public override bool Injected => Sound != null;
    }

    public sealed class Template
    {
        public readonly Func<SceneComponent>[] Components;
        public Template(params Func<SceneComponent>[] components) => Components = components;
    }

    // Stands in for the scene graph: copies inactive, lets the container inject, then activates.
    private sealed class FakeInstantiator : ITemplateInstantiator
    {
        public readonly List<SceneComponent> Created = new();

        public void Instantiate(object template, Action<IReadOnlyList<object>> injectComponents)
        {
            // ToList runs the component functions once. Enumerating the lazy Select again would
            // make new components, so the injected ones would differ from the activated ones.
            var copy = ((Template)template).Components.Select(make => make()).ToList();
            // Recording comes before injection, so a copy keeps its place in Created even if
            // injecting it causes another template to be copied.
            Created.AddRange(copy);
            injectComponents(copy);
            foreach (var component in copy)
            {
                component.Active = true;
                component.OnCreated();
            }
        }
    }

    [Fact]
    public void Template_singles_are_copied_and_injected_before_their_creation_hook_at_start()
    {
        var scene = new FakeInstantiator();
        var container = new DiContainer(scene);
        container.Bind<Settings>().AsSingle();
        container.BindInterfacesAndSelfTo<Locator>().FromTemplate(new Template(() => new Locator())).AsSingle().NonLazy();
        // This template also holds a Locator, so Created ends up as Locator, Locator, Sound. The
        // bound Locator is index 0 and the Sound index 2; the extra Locator at index 1 is injected
        // too but is not what Resolve<Locator> returns.
        container.BindInterfacesAndSelfTo<Sound>().FromTemplate(new Template(() => new Locator(), () => new Sound())).AsSingle().NonLazy();

        container.Start();

        var locator = container.Resolve<Locator>();
        var sound = container.Resolve<Sound>();
        Assert.Equal(3, scene.Created.Count);
        Assert.Same(scene.Created[0], locator);
        Assert.Same(scene.Created[2], sound);
        Assert.Same(sound, locator.Sound);
        Assert.Same(locator, sound.Locator);
        Assert.All(scene.Created, c => Assert.Equal("injected", c.SeenAtCreation));
    }

    [Fact]
    public void A_template_without_the_component_or_without_an_instantiator_fails_clearly()
    {
        var container = new DiContainer(new FakeInstantiator());
        container.Bind<Settings>().AsSingle();
        container.Bind<Sound>().FromTemplate(new Template(() => new Locator())).AsSingle();

        Assert.Contains("has no TemplateBindingTests.Sound component", Assert.Throws<InjectionException>(() => container.Resolve<Sound>()).Message);

        var bare = new DiContainer();
        // Binding a template works without an instantiator; the error comes when the binding is
        // resolved.
        bare.Bind<Locator>().FromTemplate(new Template(() => new Locator()));
        Assert.Contains("needs a TemplateInstantiator", Assert.Throws<InjectionException>(() => bare.Resolve<Locator>()).Message);
    }
}
