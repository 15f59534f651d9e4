/*
 * Checks that a container binding made from a template copies the template into the scene, injects
 * the copy and only then lets its creation hook run. Singleton stores what its injected field held
 * during OnCreate, so the order can still be checked afterwards.
 */
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Injection;
using Xunit;

namespace Cartridge.Tests.Engine;

public class SceneTemplateInstantiatorTests
{
    public sealed class Service
    {
    }

    public sealed class Singleton : Component
    {
        [Inject] public Service Service;
        public Service SeenAtCreation;

        protected override void OnCreate() => SeenAtCreation = Service;
    }

    [Fact]
    public void TemplateBindingInjectsTheCopyBeforeItsCreationHook()
    {
        var host = new HeadlessHost();
        var template = GameObject.CreateTemplate("GameController");
        template.AddComponent<Singleton>();
        var container = new DiContainer(new SceneTemplateInstantiator(host.Runtime));
        container.Bind<Service>().AsSingle();
        container.Bind<Singleton>().FromTemplate(template).AsSingle().NonLazy();
        container.Start();

        var made = container.Resolve<Singleton>();
        Assert.NotNull(made.Service);
        Assert.Same(made.Service, made.SeenAtCreation);
        Assert.True(made.GameObject.ActiveInHierarchy);
        // The template's own field stays null, which shows that injection touched the copy and not
        // the object it was made from.
        Assert.Null(template.GetComponent<Singleton>().Service);
        Assert.Same(made, host.Runtime.FindObjectOfType<Singleton>());
    }
}
