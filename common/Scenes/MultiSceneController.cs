using System.Collections;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Common.Panels;
using Kestrune.Engine;
using Newtonsoft.Json;

namespace Kestrune.Common.Scenes;

/// <summary>
/// Loads the scenes of a stored set-up additively from the start scene, reports the progress, keeps every panel
/// across later scene loads and announces the end of loading.
/// </summary>
public class MultiSceneController : CachedComponentsBehaviour
{
    /// <summary>The extension of scene files in the authoring project, cut from scene paths.</summary>
    public const string sceneFileEnding = ".scene";

    private static readonly Logger log = new(typeof(MultiSceneController));

    public MultiSceneLoadMode loadMode = MultiSceneLoadMode.AllAtOnce;
    public string Instructions = "Record the loaded scenes with the editor menu; the set-up is stored below.";
    public string multiSceneData = string.Empty;

    /// <summary>A set-up given as it stands, which a scene built in code sets instead of <see cref="multiSceneData"/>.</summary>
    public MultiSceneSetupData multiSceneSetup;
    public string multiSceneStartSceneName = "main_multi_start";
    public string activeScene;

    private float asyncLoadingProgress;

    public event Action<float> OnAsyncLoadingProgressChanged;

    public event Action OnLoadingFinished;

    /// <summary>Stores the value and reports it to the progress listeners.</summary>
    public float AsyncLoadingProgress
    {
        get => asyncLoadingProgress;
        set
        {
            asyncLoadingProgress = value;
            OnAsyncLoadingProgressChanged?.Invoke(value);
        }
    }

    /// <summary>The engine scene name of an entry: its path without file extension and "Assets/" folder.</summary>
    public static string SceneName(MultiSceneSetupHelper entry) =>
        (entry.GetValidPath() ?? string.Empty).Replace(sceneFileEnding, string.Empty).Replace("Assets/", string.Empty);

    protected override void OnCreate()
    {
        var scenes = ReadSetup();
        switch (loadMode)
        {
            case MultiSceneLoadMode.AllAtOnce:
                foreach (var name in scenes) Runtime.Scenes.Load(name, additive: true);
                break;
            case MultiSceneLoadMode.AllAtOnceAsync:
                StartRoutine(LoadAllAsync(scenes));
                break;
            case MultiSceneLoadMode.OneByOne:
                StartRoutine(LoadOneByOne(scenes));
                break;
        }
    }

    protected override void OnStart()
    {
        if (loadMode == MultiSceneLoadMode.AllAtOnce) FinishLoading();
    }

    private List<string> ReadSetup()
    {
        // Given as it stands, it skips the text's round trip, which on the first frames of a start is slow.
        var data = multiSceneSetup;
        if (data == null && !string.IsNullOrWhiteSpace(multiSceneData))
        {
            try
            {
                data = JsonConvert.DeserializeObject<MultiSceneSetupData>(multiSceneData);
            }
            catch (JsonException e)
            {
                // The set-up is written by the authors' tools; a broken one loads nothing rather than stopping the start.
                log.ErrorMain("Multi-scene set-up is not readable, no scene is loaded: " + e.Message);
            }
        }
        var entries = data?.sceneSetupData ?? Array.Empty<MultiSceneSetupHelper>();
        string startScene = multiSceneStartSceneName + sceneFileEnding;
        return entries
            .Where(e => e != null && !(e.scenePath ?? string.Empty).EndsWith(startScene, StringComparison.Ordinal))
            .Select(SceneName)
            .ToList();
    }

    private IEnumerator LoadAllAsync(List<string> scenes)
    {
        yield return null;
        var loads = scenes.Select(name => Runtime.Scenes.LoadAsync(name, additive: true)).ToList();
        int finished = 0;
        while (true)
        {
            int done = loads.Count(l => l.IsDone);
            if (done != finished)
            {
                finished = done;
                OnAsyncLoadingProgressChanged?.Invoke((float)done / loads.Count);
            }
            if (done == loads.Count) break;
            yield return null;
        }
        yield return null;
        FinishLoading();
    }

    private IEnumerator LoadOneByOne(List<string> scenes)
    {
        yield return null;
        for (int i = 0; i < scenes.Count; i++)
        {
            Runtime.Scenes.Load(scenes[i], additive: true);
            OnAsyncLoadingProgressChanged?.Invoke((float)(i + 1) / scenes.Count);
            yield return null;
        }
        FinishLoading();
    }

    private void FinishLoading()
    {
        foreach (var panel in Runtime.FindObjectsOfType<AbstractUIPanel>(includeInactive: true)) Runtime.KeepAcrossLoads(panel.GameObject);
        OnLoadingFinished?.Invoke();
        if (string.IsNullOrEmpty(activeScene)) return;
        var scene = Runtime.Scenes.GetSceneByName(activeScene);
        if (scene != null) Runtime.Scenes.SetActiveScene(scene);
    }
}
