using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// A loaded comic: its parts stacked top to bottom in one strip, revealed one at a time. Showing a part
/// fades it in and scrolls the strip so that the part stands just above the middle of the screen.
/// The comic owns the atlas of its pictures and lets it go when destroyed.
/// </summary>
public sealed class ComicsInsideScript : Component
{
    public const string OBJECT_NAME = "ComicsInside";

    /// <summary>Gap between two parts, and the height (interface pixels) a shown part comes to.</summary>
    public const float PART_GAP = 40f, SHOWN_PART_Y = 40f;

    public const float SCROLL_SECONDS = 0.4f;

    public readonly List<ComicMovableTweenScript> comicsPartsList = new();
    public int active = -1;
    public Widget? mainWidget;
    private SpriteAtlas? atlas;

    /// <summary>Builds the comic (inactive) under the parent, or none (logged) when its pictures cannot be had.</summary>
    public static ComicsInsideScript? loadComicsWithID(ComicsTypes comicID, Node parentToAdd)
    {
        try
        {
            var prepared = FrameworkContext.current.comics is ComicsShowing showing ? showing.takePrepared(comicID) : null;
            var pictures = prepared ?? ComicsArt.load(comicID);
            if (pictures == null) return null;
            var node = new Node(parentToAdd.Runtime, OBJECT_NAME, parentToAdd);
            node.SetActive(false);
            node.LocalScale = Vector3.One;
            node.LocalPosition = Vector3.Zero;
            var comic = node.AddComponent(new ComicsInsideScript { atlas = pictures.atlas });
            var count = pictures.parts.Count;
            comic.mainWidget = node.AddComponent(new Widget
            {
                Size = new Vector2(ComicsArt.PART_WIDTH, count * ComicsArt.PART_HEIGHT + (count - 1) * PART_GAP),
            });
            for (var i = 0; i < count; i++)
            {
                var part = new Node(node.Runtime, "part" + i, node)
                {
                    LocalPosition = new Vector3(0f, -i * (ComicsArt.PART_HEIGHT + PART_GAP), 0f),
                };
                var sprite = part.AddComponent(new UISprite
                {
                    Frame = pictures.atlas.TryGet(pictures.parts[i], out var frame) ? frame : null,
                    Size = new Vector2(ComicsArt.PART_WIDTH, ComicsArt.PART_HEIGHT),
                    Depth = 2,
                });
                comic.comicsPartsList.Add(part.AddComponent(new ComicMovableTweenScript { alphaSprite = sprite }));
            }
            return comic;
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error while loading the comics " + comicID);
            return null;
        }
    }

    /// <summary>Activates the comic with every part hidden.</summary>
    public void prepare()
    {
        Node.SetActive(true);
        foreach (var part in comicsPartsList) part.hide();
        active = -1;
    }

    public int getCountOfParts() => comicsPartsList.Count;
    public float getBaseWidth() => mainWidget?.Width ?? 0f;
    public float getBaseHeight() => mainWidget?.Height ?? 0f;

    /// <summary>Shows the next part; true (and nothing shown) when every part was already shown.</summary>
    public bool playNextAndTrueIfLast()
    {
        active++;
        if (active >= comicsPartsList.Count)
        {
            active = comicsPartsList.Count;
            return true;
        }
        var part = comicsPartsList[active];
        part.play();
        // The strip is scaled: the part comes to the same height whatever its place in the strip.
        var y = SHOWN_PART_Y - part.Node.LocalPosition.Y * Node.LocalScale.Y;
        Node.TweenMove(new Vector3(0f, y, 0f), SCROLL_SECONDS).SetRealTime();
        return false;
    }

    public void destroy() => Node.Destroy();

    protected override void OnDestroy()
    {
        atlas?.Dispose();
        atlas = null;
    }
}
