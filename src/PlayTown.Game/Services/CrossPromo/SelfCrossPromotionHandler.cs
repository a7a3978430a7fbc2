using System.Collections;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using PlayTown.Platform;

namespace PlayTown.Game.Services.CrossPromo;

/// <summary>
/// The promotion window: the icon of one of our other apps, picked at random, with two buttons
/// that open its store page. The list and the icons are downloaded once and kept in the data
/// folder, so the window also works offline; a newer list replaces the kept one.
/// </summary>
public partial class SelfCrossPromotionHandler : Behaviour
{
    public const string KEY_VERSION = "Version";
    public const string KEY_APPLIST = "AppsList";
    public const string KEY_IOS = "-iOS";
    public const string KEY_ANDROID = "-Android";
    /// <summary>The settings key of the descriptor's address (empty: nothing is downloaded).</summary>
    public const string UrlSettingKey = "CrossPromoUrl";

    public const int MaxDescriptorBytes = 64 * 1024;
    public const int MaxIconBytes = 256 * 1024;
    public const int MaxApps = 32;
    /// <summary>How long one download may take before it counts as failed.</summary>
    public int timeoutMs = 10_000;

    public bool SplashLoadCrossPromotion;
    public bool logOn = true;
    public Image? PromoImage;
    public Button? PlayBtn;
    public Button? OkBtn;
    public SceneObject? PromoWindow;

    private string configFileUrl = "";
    private CrossPromoDescriptor? _currentDesc;
    public static bool _updatesChecked { get => GameContext.Now.PromoUpdatesChecked; set => GameContext.Now.PromoUpdatesChecked = value; }
    private int randomNumberofApps;
    private string id = "";

    /// <summary>The address given on the command line for this run; it wins over the stored setting.</summary>
    public static string? CommandLineUrl { get => GameContext.Current?.PromoCommandLineUrl; set => GameContext.Now.PromoCommandLineUrl = value; }

    /// <summary>The descriptor in use (tests and the window's own display).</summary>
    public CrossPromoDescriptor? CurrentDescriptor => _currentDesc;
    /// <summary>The identifier of the app on show, empty when none is.</summary>
    public string PromotedId => id;
    /// <summary>True while a download or an icon fetch is on its way.</summary>
    public bool IsBusy { get; private set; }

    private string DataFolder => Engine.Services.DataFolder;

    public override void OnStart()
    {
        if (!SplashLoadCrossPromotion) PromoImage?.Object.SetActive(false);
        bool testing = AssignAdIds_QX.instance?.TestingInEditor ?? false;
        // An address given on the command line is asked for: it needs no remote switch to be used.
        bool asked = !string.IsNullOrWhiteSpace(CommandLineUrl);
        if (!Engine.Services.Network.GetBool("showAds", false) && !testing && !asked) return;
        if (Shell.GrownUps.GrownUpSettings.AdsOff(Engine)) return; // a grown-up switched adverts off
        configFileUrl = ConfiguredUrl(Engine);
        if (SelfCrossPromoUtils.ConfigFileExists(DataFolder))
        {
            loadConfig();
            StartRoutine(updateUI(false));
        }
        else if (Engine.Services.Network.IsReachable) checkForUpdates();
        if (logOn) Log.Debug("SelfCrossPromo: data path: " + SelfCrossPromoUtils.GetSettingsFilePath(DataFolder));
    }

    /// <summary>The descriptor's address: the command line's, else the ad service's configuration, else the stored setting.</summary>
    public static string ConfiguredUrl(Engine e)
    {
        if (!string.IsNullOrWhiteSpace(CommandLineUrl)) return CommandLineUrl.Trim();
        var fromService = AssignAdIds_QX.instance?.crossPromotionUrl;
        if (!string.IsNullOrWhiteSpace(fromService)) return fromService.Trim();
        return e.Settings.GetString(UrlSettingKey, "").Trim();
    }

    private void loadConfig()
    {
        try
        {
            var text = File.ReadAllText(SelfCrossPromoUtils.GetSettingsFilePath(DataFolder), Encoding.UTF8);
            _currentDesc = parseResponse(text);
        }
        catch (Exception e)
        {
            Log.Error("SelfCrossPromo: Json parse error: " + e.Message);
            _currentDesc = null;
        }
    }

    private void checkForUpdates()
    {
        _updatesChecked = true;
        StartRoutine(DownloadJsonDescriptor());
    }

    private IEnumerator<Wait?> DownloadJsonDescriptor()
    {
        if (!Engine.Services.Network.IsReachable) yield break;
        IsBusy = true;
        var req = Engine.Services.Network.Request(configFileUrl, timeoutMs, MaxDescriptorBytes);
        yield return Wait.Until(() => req.IsDone);
        IsBusy = false;
        if (!req.Succeeded)
        {
            // The kept list stays as it is; a server that is down is worth one clear line.
            Log.Warning("SelfCrossPromo: descriptor download failed: " + req.Error);
            yield break;
        }
        var text = req.Text ?? "";
        Log.Debug("SelfCrossPromo: downloaded " + Excerpt(text));
        yield return Wait.For(updateMoreAppsPage(text));
    }

    private IEnumerator<Wait?> updateMoreAppsPage(string responseJson)
    {
        var downloaded = parseResponse(responseJson);
        if (downloaded == null)
        {
            // parseResponse has said why, as an error line; this one only marks where.
            Log.Debug("SelfCrossPromo: Error parsing downloaded descriptor file");
            yield break;
        }
        bool forceReplace;
        if (SelfCrossPromoUtils.ConfigFileExists(DataFolder))
        {
            if (_currentDesc != null && _currentDesc.Version >= downloaded.Version)
            {
                if (logOn) Log.Debug("SelfCrossPromo: Downloaded version is not new.");
                yield break;
            }
            int oldCount = _currentDesc?.AppsCount ?? 0;
            for (int i = downloaded.AppsCount; i < oldCount; i++) DeleteIcon(i);
            forceReplace = true;
        }
        else
        {
            if (logOn) Log.Debug("SelfCrossPromo: First time file load");
            forceReplace = false;
        }
        try
        {
            SelfCrossPromoUtils.WriteAtomically(SelfCrossPromoUtils.GetSettingsFilePath(DataFolder), Encoding.UTF8.GetBytes(responseJson));
        }
        catch (Exception e)
        {
            Log.Error("SelfCrossPromo: could not keep the descriptor: " + e.Message);
            yield break;
        }
        _currentDesc = downloaded;
        yield return Wait.For(updateUI(forceReplace));
    }

    private IEnumerator<Wait?> updateUI(bool forceReplace)
    {
        if (_currentDesc == null)
        {
            Log.Error("SelfCrossPromo: desciptor is NULL");
            yield break;
        }
        var desc = _currentDesc;
        for (int i = 0; i < desc.AppsCount; i++)
        {
            if (!forceReplace && File.Exists(SelfCrossPromoUtils.GetImagePath(DataFolder, i))) continue;
            var fetch = new CoroutineWithData(this, answer => downloadImage(i, answer));
            yield return fetch.coroutine;
            if (fetch.result is not true)
            {
                // A stale icon of another app must not stand in for this one; the next run retries.
                if (forceReplace) DeleteIcon(i);
                Log.Error("SelfCrossPromo: Failded to load image");
            }
        }
        if (SplashLoadCrossPromotion) yield break;

        if (desc.AppsCount > 0)
        {
            randomNumberofApps = Random.Range(0, desc.AppsCount);
            id = desc.Items[randomNumberofApps].Id;
            var sprite = SelfCrossPromoUtils.GetSprite(DataFolder, randomNumberofApps, Log);
            if (PromoImage != null)
            {
                PromoImage.Sprite = sprite;
                PromoImage.Object.SetActive(sprite != null);
            }
            foreach (var b in new[] { PlayBtn, OkBtn })
            {
                if (b == null) continue;
                b.RemoveAllTaps();
                b.AddTap(getBtnAction(id));
            }
        }
        if (!forceReplace && !_updatesChecked) checkForUpdates();
    }

    private IEnumerator<Wait?> downloadImage(int index, CoroutineWithData answer)
    {
        if (!Engine.Services.Network.IsReachable) { answer.result = false; yield break; }
        var item = _currentDesc!.Items[index];
        if (string.IsNullOrEmpty(item.IconUrl)) { answer.result = false; yield break; }
        Log.Debug("Path is " + item.IconUrl);
        IsBusy = true;
        var req = Engine.Services.Network.Request(item.IconUrl, timeoutMs, MaxIconBytes);
        yield return Wait.Until(() => req.IsDone);
        IsBusy = false;
        if (!req.Succeeded)
        {
            Log.Debug("SelfCrossPromo: icon " + index + ": " + req.Error);
            answer.result = false;
            yield break;
        }
        var bytes = req.Bytes!;
        if (!SelfCrossPromoUtils.IsUsablePng(bytes, out var why))
        {
            Log.Debug("SelfCrossPromo: icon " + index + " is not a usable PNG: " + why);
            answer.result = false;
            yield break;
        }
        Log.Debug("SelfCrossPromo: icon " + index + ": " + bytes.Length + " bytes");
        bool saved;
        try
        {
            SelfCrossPromoUtils.WriteAtomically(SelfCrossPromoUtils.GetImagePath(DataFolder, index), bytes);
            saved = true;
        }
        catch (Exception e)
        {
            Log.Debug("SelfCrossPromo: icon " + index + " could not be kept: " + e.Message);
            saved = false;
        }
        answer.result = saved;
    }

    /// <summary>
    /// Reads a descriptor. Anything off — not JSON, a wrong type, a missing field, an identifier
    /// that is not a plain store identifier, too many apps — rejects the whole list with one error
    /// line, so the kept list stays in place.
    /// </summary>
    public CrossPromoDescriptor? parseResponse(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 8 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the descriptor is not a JSON object");
            if (!root.TryGetProperty(KEY_VERSION, out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out int v))
                throw new FormatException($"\"{KEY_VERSION}\" is not a whole number");
            string listKey = KEY_APPLIST + KEY_ANDROID;
            if (!root.TryGetProperty(listKey, out var list) || list.ValueKind != JsonValueKind.Array)
                throw new FormatException($"\"{listKey}\" is not a list");
            if (list.GetArrayLength() > MaxApps) throw new FormatException($"more than {MaxApps} apps");
            var desc = new CrossPromoDescriptor { Version = v };
            string own = Engine.Services.Device.AppId;
            foreach (var node in list.EnumerateArray())
            {
                var item = parseItem(node);
                if (item.Id != own) desc.Items.Add(item);
            }
            desc.AppsCount = desc.Items.Count;
            return desc;
        }
        catch (Exception e)
        {
            Log.Error("SelfCrossPromo: Json parse error: " + e.Message);
            return null;
        }
    }

    private static AppItem parseItem(JsonElement node)
    {
        if (node.ValueKind != JsonValueKind.Object) throw new FormatException("an app entry is not an object");
        string Field(string key)
        {
            if (!node.TryGetProperty(key, out var p) || p.ValueKind != JsonValueKind.String)
                throw new FormatException($"an app entry's \"{key}\" is not text");
            return p.GetString()!;
        }
        var item = new AppItem(Field("AppTitle"), Field("IconUrl"), Field("Id"));
        if (!StoreId().IsMatch(item.Id)) throw new FormatException($"\"{LogExcerpt(item.Id)}\" is not a store identifier");
        if (item.AppTitle.Length > 200) throw new FormatException("an app title is too long");
        return item;
    }

    private Action getBtnAction(string appId)
    {
        var address = StorePage(appId);
        return () => ExternalLinks.Open(Engine, address);
    }

    /// <summary>The store's app page for an identifier (checked to be a plain identifier when read).</summary>
    public static string StorePage(string appId)
    {
        var basePage = AssignAdIds_QX.instance?.storePageAddress;
        if (string.IsNullOrWhiteSpace(basePage)) basePage = AssignAdIds_QX.DefaultStorePage;
        return basePage + Uri.EscapeDataString(appId);
    }

    private void DeleteIcon(int index)
    {
        try { File.Delete(SelfCrossPromoUtils.GetImagePath(DataFolder, index)); }
        catch (Exception e) { Log.Warning("SelfCrossPromo: could not remove an old icon: " + e.Message); }
    }

    private static string Excerpt(string s) => s.Length <= 200 ? s : s[..200] + "…";
    private static string LogExcerpt(string s) => s.Length <= 40 ? s : s[..40] + "…";

    [GeneratedRegex("^[A-Za-z0-9._-]{1,200}$")]
    private static partial Regex StoreId();
}
