using Deepcrust.Engine;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// The one font manager, kept across scene loads: a font per interface language (the default font for
/// the others) and the registry of the labels in use, which all take the current language's font
/// and re-read their texts when the language changes.
/// </summary>
public class TAVFontMgr : Component
{
    /// <summary>This run's font manager (the fonts of the system behind it are found once per process).</summary>
    public static TAVFontMgr? instance { get => UIContext.current.fontManager; set => UIContext.current.fontManager = value; }

    private const int PRUNE_EVERY = 128;

    public List<ToolkitLabel>? listOfLabels;

    /// <summary>The language whose font is applied.</summary>
    public string fontID = TAVLocalization.ENGLISH;

    public Dictionary<string, TextFont>? gameFontList;

    /// <summary>Pairs set by the template: the font of the i-th language name is the i-th font.</summary>
    public string[] languageNames = Array.Empty<string>();
    public TextFont?[] fontForNames = Array.Empty<TextFont?>();

    /// <summary>The font of a language without an entry.</summary>
    public TextFont? defaultFont;

    public static TAVFontMgr? mgr() => instance is { IsDestroyed: false } ? instance : null;

    protected override void Awake()
    {
        var run = UIContext.of(Runtime);
        if (run.fontManager is { IsDestroyed: false } other && !ReferenceEquals(other, this))
        {
            Node.Destroy();
            return;
        }
        run.fontManager = this;
        TAVBaseAbstract.d("====== Creating " + GetType().Name + " instance =====");
        gameFontList ??= new Dictionary<string, TextFont>(StringComparer.Ordinal);
        for (var i = 0; i < languageNames.Length; i++)
        {
            // The first bad pair (a name twice, a missing font) ends the filling.
            if (i >= fontForNames.Length || fontForNames[i] is not { } font || !gameFontList.TryAdd(languageNames[i], font)) break;
        }
        listOfLabels ??= new List<ToolkitLabel>();
        Node.SurvivesSceneLoad = true;
    }

    protected override void OnDestroy()
    {
        var run = UIContext.of(Runtime);
        if (!ReferenceEquals(run.fontManager, this)) return;
        run.fontManager = null;
    }

    /// <summary>The saved game's language; a saved game without one gets English stored.</summary>
    public static string getDefId()
    {
        var game = GC.game;
        if (game == null) return TAVLocalization.ENGLISH;
        if (string.IsNullOrEmpty(game.language)) game.language = TAVLocalization.ENGLISH;
        return game.language;
    }

    public TextFont? getDefaultFont() =>
        gameFontList != null && gameFontList.TryGetValue(fontID, out var font) ? font : defaultFont;

    public void addLabel(ToolkitLabel label)
    {
        listOfLabels ??= new List<ToolkitLabel>();
        // Labels of scenes already left are dropped now and then, should no scene change clear the registry.
        if (listOfLabels.Count % PRUNE_EVERY == PRUNE_EVERY - 1) listOfLabels.RemoveAll(l => l.IsDestroyed || l.Node.IsDestroyed);
        listOfLabels.Add(label);
        if (GC.game == null || string.IsNullOrEmpty(fontID)) return;
        label.Font = getDefaultFont();
        label.MarkAsChanged();
    }

    /// <summary>Every registered label takes the current language's font and re-reads its text.</summary>
    public void forceNotifyRefreshFont()
    {
        fontID = getDefId();
        var font = getDefaultFont();
        foreach (var label in (listOfLabels ?? new List<ToolkitLabel>()).ToArray())
        {
            try
            {
                if (label.IsDestroyed || label.Node.IsDestroyed) continue;
                label.Font = font;
                label.MarkAsChanged();
                if (label.Node.GetComponent<TAVFont>() is { } styled)
                {
                    styled.setNeedRefresh();
                    styled.refreshText();
                }
            }
            catch (Exception ex)
            {
                // One broken label must not keep the others in the old language.
                TAVBaseAbstract.d("forceNotifyRefreshFont: " + ex.Message);
            }
        }
    }

    public void notifyRefreshFont()
    {
        var language = getDefId();
        if (language == fontID) return;
        forceNotifyRefreshFont();
        fontID = language;
    }

    /// <summary>Forgets every registered label (a scene is loading; the new scene's labels register again).</summary>
    public static void clearFonts() => mgr()?.listOfLabels?.Clear();

    /// <summary>Small languages: scripts whose characters need a larger size to read (CJK, Devanagari).</summary>
    public static bool isSmallLanguage()
    {
        var language = GC.game?.language;
        return language != null && (language.Equals("japanese", StringComparison.OrdinalIgnoreCase)
                                    || language.Equals("chinesesimply", StringComparison.OrdinalIgnoreCase)
                                    || language.Equals("chinesetraditional", StringComparison.OrdinalIgnoreCase)
                                    || language.Equals("hindi", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// A manager with the machine's fonts: the CJK languages draw with the CJK face first (so their
    /// punctuation and digits match), every other language with the regular list.
    /// </summary>
    public static TovanFontMgr createDefault(EngineRuntime runtime)
    {
        var node = new Node(runtime, "FontMgr");
        node.SetActive(false);
        var faces = FontLocator.Machine;
        var regular = FontLibrary.Shared.Regular;
        var cjk = faces.Regular.FirstOrDefault(f => f.Contains("Droid", StringComparison.OrdinalIgnoreCase)
                                                   || f.Contains("CJK", StringComparison.OrdinalIgnoreCase)
                                                   || f.Contains("WenQuanYi", StringComparison.OrdinalIgnoreCase));
        TextFont? cjkFirst = cjk == null ? null : TextFont.FromFiles("CJK", new[] { cjk }.Concat(faces.Regular.Where(f => f != cjk)));
        var mgr = new TovanFontMgr { defaultFont = regular };
        if (cjkFirst is { HasFaces: true })
        {
            mgr.languageNames = new[] { TAVLocalization.JAPANESE, TAVLocalization.CHINESESIMPLY, TAVLocalization.CHINESETRAD };
            mgr.fontForNames = new TextFont?[] { cjkFirst, cjkFirst, cjkFirst };
        }
        node.AddComponent(mgr);
        node.SetActive(true);
        return mgr;
    }
}

/// <summary>The game's font manager.</summary>
public class TovanFontMgr : TAVFontMgr { }
