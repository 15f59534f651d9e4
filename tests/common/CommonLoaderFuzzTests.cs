/*
 * Feeds damaged versions of two JSON files to their loaders and checks what must hold whatever the
 * damage. Each test hands `RunMutations` a setup function that returns a disposable and an action
 * taking a seed; the action mutates the intact text with that seed, loads it and asserts. The
 * translation store and the application data path are static, so both are put back afterwards.
 * Because the seed picks the mutation, a failure can be traced to one input.
 */
using System.Text;
using Cartridge.Tests.Core;
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Common.Serialization;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Newtonsoft.Json;
using Xunit;

namespace Cartridge.Tests.Common;

/// <summary>Seeded mutations of the shipped translation file and of the configuration file (see the loader fuzz tests).</summary>
[Collection(SerialCollection.Name)]
public class CommonLoaderFuzzTests
{
    private sealed class FuzzConfig : AbstractConfig
    {
        public int width = 800;
        public float scale = 1;
        public double ratio = 0.5;
        public bool enabled = true;
        public string title = "default";
        public List<string> modes = new() { "a", "b" };

        /// <summary>
        /// Must match the name of the file that the test reads and overwrites.
        /// </summary>
        protected override string ConfigFileName => "game_config.json";
    }

    private static readonly JsonSerializerSettings PublicFields = new() { ContractResolver = PublicFieldsContractResolver.Instance };

    [Fact]
    public void AMutatedTranslationFileNeverThrowsAndEveryKeyStillGivesAText()
    {
        string shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "languages", "translations_english.json"), Encoding.UTF8);
        // The keys come from the intact file, so a key that the mutation destroyed is still asked
        // for.
        var keys = JsonConvert.DeserializeObject<LocaData>(shipped).locaData.Keys.ToList();
        string current = shipped;
        LoaderFuzzTests.RunMutations("translations", () =>
        {
            Loca.ResetForTests();
            Loca.SupportedLanguages = new List<ExtendedSystemLanguage> { ExtendedSystemLanguage.English };
            // The lambda reads `current` at each load, so assigning a new text is enough to change
            // what the next reload sees.
            Loca.ResourceLoader = _ => current;
            return (new Reset(), seed =>
            {
                // Bytes that are no longer valid UTF-8 are decoded to replacement characters
                // instead of throwing, so the loader still gets a text.
                current = Encoding.UTF8.GetString(LoaderMutator.Bytes(LoaderMutator.Mutate(shipped, seed)));
                Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
                foreach (var key in keys) Assert.NotNull(Loca.Get(key));
            });
        });
    }

    [Fact]
    public void AMutatedConfigFileIsAppliedWholeWithFiniteNumbersOrNotAtAll()
    {
        // Saved outside the run and restored in the finally block, as a failing seed leaves the
        // run by an exception.
        string previous = ApplicationPaths.ApplicationDataPath;
        try
        {
            LoaderFuzzTests.RunMutations("config", () =>
            {
                var host = new HeadlessHost();
                var folder = new TempFolder();
                // The configuration file is expected beside this data folder, one level up, which
                // is why `file` lies directly in the temporary folder.
                ApplicationPaths.ApplicationDataPath = Path.Combine(folder.Path, "data");
                string file = folder.File("game_config.json");
                var written = new GameObject("config").AddComponent<FuzzConfig>();
                written.width = 1024;
                written.SaveToDisk();
                string intact = File.ReadAllText(file);
                return (new Reset(folder, host), seed =>
                {
                    byte[] mutated = LoaderMutator.Bytes(LoaderMutator.Mutate(intact, seed));
                    File.WriteAllBytes(file, mutated);
                    // A new component for each seed starts from the defaults, so nothing applied
                    // by an earlier seed can leak into the comparison.
                    var config = new GameObject("config").AddComponent<FuzzConfig>();
                    string before = JsonConvert.SerializeObject(config, PublicFields);

                    bool applied = config.OverwriteWithValuesFromDisk();

                    // A number can be valid JSON and still not fit: 1e39 is finite as a double but
                    // beyond the range of a float. Such a value must not reach the fields.
                    if (applied) Assert.True(float.IsFinite(config.scale) && double.IsFinite(config.ratio));
                    else Assert.Equal(before, JsonConvert.SerializeObject(config, PublicFields));
                    // Loading must leave the file as it was, even when its content is refused.
                    Assert.Equal(mutated, File.ReadAllBytes(file));
                });
            });
        }
        finally
        {
            ApplicationPaths.ApplicationDataPath = previous;
        }
    }

    // Disposes what a run set up and puts the translation store back.
    private sealed class Reset : IDisposable
    {
        /// <summary>
        /// Disposed in the order given, so the configuration run removes its folder before its
        /// host.
        /// </summary>
        private readonly IDisposable[] _owned;

        public Reset(params IDisposable[] owned) => _owned = owned;

        public void Dispose()
        {
            foreach (var owned in _owned) owned.Dispose();
            Loca.ResetForTests();
        }
    }
}
