using Cartridge.Tests.Common;
using Kestrune.Common.Localisation;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>The language a game is set to after its start is kept in the settings for the next start.</summary>
[Collection(SerialCollection.Name)]
public sealed class LanguageChoiceTests
{
    [Fact]
    public void ALanguageSetInPlayIsTheOneTheNextStartComesUpIn()
    {
        string data = Path.Combine(Path.GetTempPath(), "cartridge-lang-" + Guid.NewGuid().ToString("N"));
        try
        {
            // A fresh installation starts in Chinese; each start comes up in the language the one before was set to.
            foreach (var (set, startsIn) in new[] { ("en", "zh"), ("zh", "en"), (null, "zh") })
            {
                using var game = new StartedGame(dataPath: data);
                game.Activate();
                Assert.Equal(startsIn, game.Controller.Locale);
                if (set != null) game.Controller.SetLanguage(set);
            }
        }
        finally
        {
            Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
}
