/*
 * Drives the input field, toggle and button controls inside a headless engine host. Each test gets
 * its own host and log, and the constructor loads an empty scene and runs a frame before any
 * control is made. The field tests build a field with NameField, push text through the host's
 * input with Type, then read the field's text and _log, where the callbacks leave "end:" or
 * "refused:" entries. The toggle and button tests act on the components directly and run no
 * further frames.
 */
using System.Numerics;
using Cartridge.Core.Config;
using Cartridge.Tests.Common;
using Cartridge.UI.Framework.Controls;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because the
/// masking test edits a static dictionary.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class ControlTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();

    public ControlTests()
    {
        _host.Runtime.Scenes.Register("s", _ => { });
        _host.Runtime.Scenes.Load("s");
        _host.Frame();
    }

    public void Dispose() => _host.Dispose();

    private ABVRichInputField NameField(GameConfig.TextInputLimit limit, string start)
    {
        var canvas = UIFactory.CreateCanvas("canvas", new Vector2(1334, 750));
        new GameObject("events").AddComponent<EventSystem>();
        var input = UIFactory.CreateInputField("name", canvas.Transform, new Vector2(300, 48));
        var field = input.GameObject.AddComponent<ABVRichInputField>();
        field.inputField = input;
        field.inputLimit = limit;
        // The start text goes in before the callbacks are attached, so this assignment cannot
        // itself write to _log.
        field.Text = start;
        field.OnEndEdit = () => _log.Add("end:" + field.Text);
        field.OnRefused = message => _log.Add("refused:" + message);
        _host.Frame();
        return field;
    }

    /// <summary>
    /// Activation, text, Enter down and Enter up each get a frame of their own. Releasing Enter
    /// lets a second call in the same test begin with the key up.
    /// </summary>
    private void Type(ABVRichInputField field, string text)
    {
        field.InputField.ActivateInputField();
        _host.Frame();
        _host.Input.ReportText(text);
        _host.Frame();
        _host.Input.ReportKey(Key.Enter, true);
        _host.Frame();
        _host.Input.ReportKey(Key.Enter, false);
        _host.Frame();
    }

    /// <summary>
    /// The last case keeps 19 characters: the twentieth one typed is a space, which cannot stay at
    /// the end of a trimmed name.
    /// </summary>
    [Theory]
    [InlineData("Pixel Forge", "Pixel Forge")]
    [InlineData("  Pixel Forge  ", "Pixel Forge")]
    [InlineData("像素工坊", "像素工坊")]
    [InlineData("Studio 42 游戏", "Studio 42 游戏")]
    [InlineData("A very long company name beyond twenty", "A very long company")]
    public void TypedNamesInLatinOrChineseAreTrimmedAndKeptWithinTheLimit(string typed, string kept)
    {
        var field = NameField(GameConfig.TextInputLimit.CompanyName, "Default Games");
        Type(field, typed);
        Assert.Equal(kept, field.Text);
        Assert.Equal(new[] { "end:" + kept }, _log);
        Assert.True(field.HasOwnName);
    }

    [Fact]
    public void LeavingTheFieldEmptyKeepsTheDefaultAndAnEmptyFieldWithoutOneIsRefused()
    {
        var field = NameField(GameConfig.TextInputLimit.PlayerName, "Player Name");
        Type(field, "   ");
        Assert.Equal("Player Name", field.Text);
        Assert.Equal(new[] { "end:Player Name" }, _log);

        _log.Clear();
        // Clearing the text from code leaves no name to fall back on, so the empty entry reaches
        // OnRefused and not OnEndEdit.
        field.Text = string.Empty;
        Type(field, string.Empty);
        Assert.Equal(string.Empty, field.Text);
        Assert.Equal(new[] { "refused:Please enter a name." }, _log);
    }

    [Fact]
    public void SensitiveWordsAreStarredOut()
    {
        GameConfig.SensitiveVocabularyDic[9001] = "坏词";
        // The dictionary is static, so the added word is taken out even when the assertion fails.
        try
        {
            Assert.Equal("好**游戏", ABVRichInputField.Mask("好坏词游戏"));
        }
        finally
        {
            GameConfig.SensitiveVocabularyDic.Remove(9001);
        }
    }

    [Fact]
    public void AToggleGroupSwitchesOnlyByAnotherMember()
    {
        var group = new List<ABVToggleContainer>();
        // ToList is needed: a lazy Select would create new toggles on each enumeration. The
        // toggles hold the same list, which fills up after it is handed to them.
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var toggle = new GameObject("t" + i).AddComponent<ABVToggleContainer>();
            toggle.SetToggleGroup(group);
            group.Add(toggle);
            return toggle;
        }).ToList();
        toggles[1].IsSelected = true;
        toggles[2].IsSelected = true;
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsSelectedNow));
        // Switching off the selected member of a group has no effect, while the toggle without a
        // group below can be switched off.
        toggles[2].IsSelected = false;
        Assert.True(toggles[2].IsSelectedNow);

        var alone = new GameObject("alone").AddComponent<ABVToggleContainer>();
        alone.IsSelected = true;
        alone.IsSelected = false;
        Assert.False(alone.IsSelectedNow);
    }

    [Fact]
    public void AnInactiveButtonStillReachesItsCallback()
    {
        var button = Keys.Key("key", UIFactory.CreateCanvas("c", new Vector2(1334, 750)).Transform);
        int clicks = 0;
        button.SetCallback(() => clicks++);
        button.IsInteractable = false;
        // OnClick is invoked directly, without a pointer, so the count shows that IsInteractable
        // does not block the callback.
        button.Button.OnClick.Invoke();
        Assert.Equal(1, clicks);
        Assert.False(button.IsInteractable);
    }
}
