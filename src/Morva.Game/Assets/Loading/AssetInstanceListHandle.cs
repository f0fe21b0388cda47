/*
 * Prepares a scene's assets in three phases run in order: the labels are downloaded, then loaded,
 * and then the templates are built, which comes last because building never loads.
 * AssetListSetting supplies both lists, and LoadAndInstanceList drives the phases through
 * AssetBundleHelper and AssetManager. Each phase reports its own share up to 1, and
 * GetPercentProcess weighs the three shares into one figure. A failed download or a template that
 * is not loaded is logged, and the run goes on.
 */
namespace Morva.Game.Assets;

/// <summary>One template to instantiate.</summary>
public sealed record InstanceAssetReference(string name, AssetReference assetReference);

/// <summary>What a scene needs before its first window opens.</summary>
public sealed class AssetListSetting(
    IReadOnlyList<AssetBundleToLoad> assetBundleToLoad, IReadOnlyList<InstanceAssetReference> objectToInstance)
{
    private readonly IReadOnlyList<AssetBundleToLoad> m_assetBundleToLoad = assetBundleToLoad;
    private readonly IReadOnlyList<InstanceAssetReference> m_objectToInstance = objectToInstance;

    /// <summary>The labels to measure, download and load, in order.</summary>
    public IReadOnlyList<AssetBundleToLoad> GetAssetBundleToLoad() => m_assetBundleToLoad;

    /// <summary>The templates to instantiate once the labels are in, in order.</summary>
    public IReadOnlyList<InstanceAssetReference> GetObjectToInstance() => m_objectToInstance;
}

/// <summary>Downloads and loads a list of labels, then instantiates a list of templates, with one overall progress.</summary>
public sealed class AssetInstanceListHandle : Component
{
    public const string TAG = "[AssetInstanceListHandle] ";

    public AssetListSetting? m_assetsListSetting;
    /// <summary>
    /// The three weights add up to 1, so that a finished run reports 1. Download replaces them when
    /// there is nothing to fetch.
    /// </summary>
    public float m_processDownLoadedPercentTake = 0.6f;
    public float m_processLoadBundlePercentTake = 0.3f;
    public float m_processInstanceAssetPercentTake = 0.1f;

    /// <summary>
    /// Each argument is a phase's share from 0 to 1. With the weights above, all downloads and one
    /// of two labels done give 0.6 + 0.3 * 0.5 = 0.75.
    /// </summary>
    public float GetPercentProcess(float downloaded, float loaded, float instantiated) =>
        m_processDownLoadedPercentTake * downloaded
        + m_processLoadBundlePercentTake * loaded
        + m_processInstanceAssetPercentTake * instantiated;

    public IEnumerator LoadAndInstanceList(Action<float>? progress = null)
    {
        // Without a setting the routine ends before any progress call, so the caller gets no
        // closing 1.
        if (m_assetsListSetting is not { } setting)
            yield break;

        var (bundles, templates) = (setting.GetAssetBundleToLoad(), setting.GetObjectToInstance());

        yield return Download(bundles, done => progress?.Invoke(GetPercentProcess(done, 0, 0)));
        yield return LoadLabels(bundles, done => progress?.Invoke(GetPercentProcess(1, done, 0)));
        Instantiate(templates, done => progress?.Invoke(GetPercentProcess(1, 1, done)));
    }

    private static IEnumerator LoadLabels(IReadOnlyList<AssetBundleToLoad> bundles, Action<float> report)
    {
        foreach (var (index, bundle) in bundles.Index())
        {
            if (!bundle.shouldOnlyDownload)
                yield return AssetBundleHelper.Instance.LoadBundle(bundle.name, bundle.shouldUnload);

            report((index + 1f) / bundles.Count);
        }

        // Covers an empty list, for which the loop reports nothing.
        report(1);
    }

    /// <summary>
    /// Runs in a single step, without yielding. A template that could not be built still advances
    /// the progress.
    /// </summary>
    private static void Instantiate(IReadOnlyList<InstanceAssetReference> templates, Action<float> report)
    {
        foreach (var (index, template) in templates.Index())
        {
            if (AssetManager.TryInstantiateSync(template.assetReference, template.name, default, out _))
                DLog.Log(TAG, $"Instance Asset success! {template.name}");
            else
                DLog.LogError(TAG, $"Asset has not load yet! {template.name}");

            report((index + 1f) / templates.Count);
        }

        report(1);
    }

    private IEnumerator Download(IReadOnlyList<AssetBundleToLoad> bundles, Action<float> report)
    {
        List<AssetBundleDownloadInfo> sizes = [];
        float total = 0;
        yield return AssetBundleHelper.Instance.GetSizeDownLoad(bundles, (measured, bytes) => (sizes, total) = (measured, bytes));

        // With nothing to fetch, the weights change before the closing report, which then yields 0
        // instead of 0.6 and leaves the whole range to the other phases.
        if (total > 0)
        {
            float finished = 0;
            foreach (var size in sizes.Where(size => size.sizeHandle > 0))
            {
                // The callback's bytes count this label alone. With sizes 30 and 10, half of the
                // second gives (30 + 5) / 40 = 0.875.
                yield return AssetBundleHelper.Instance.DownloadDependenciesAsync(size, (bytes, _, _) =>
                    report((finished + bytes) / total));
                // The callback stops before the download is done, so the full size is added here,
                // after a failure too.
                finished += size.sizeHandle;
                report(finished / total);
            }
        }
        else
        {
            (m_processDownLoadedPercentTake, m_processLoadBundlePercentTake, m_processInstanceAssetPercentTake) = (0, 0.8f, 0.2f);
        }

        report(1);
    }
}
