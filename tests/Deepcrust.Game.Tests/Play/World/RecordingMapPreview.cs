using Deepcrust.Engine.Art;

namespace Deepcrust.Game.Tests.Play.Underground;

/// <summary>A map preview tile that remembers what a behaviour component set on it.</summary>
internal sealed class RecordingMapPreview : IMapFieldPreview
{
    public bool? ground;
    public bool unknown;
    public SpriteFrame? sprite;

    public void setGroundVisible(bool visible) => ground = visible;
    public void markUnknown() => unknown = true;
    public void setPreviewSprite(SpriteFrame? s) => sprite = s;

    /// <summary>Sets a preview up with a fresh component of the class, as the map screens do.</summary>
    public static RecordingMapPreview of<T>(TileWindowScope scope, MineralType kind, int level) where T : BaseFieldComponent, new()
    {
        var component = new Deepcrust.Engine.Scene.Node(scope.game.Runtime, "preview").AddComponent<T>();
        component.prepareForMapPreview();
        var preview = new RecordingMapPreview();
        component.setupForMapPreview(preview, kind, level);
        return preview;
    }
}
