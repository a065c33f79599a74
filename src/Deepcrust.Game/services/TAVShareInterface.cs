using Deepcrust.Game.UI;

namespace Deepcrust.Game.Services;

/// <summary>A panel that can share: the settings window's main page derives from it. Each share step is empty.</summary>
public class TAVShareInterface : TovanPanel
{
    public virtual void shareFacebook(string text) { }
    public virtual void shareTwitter(string text) { }
    public virtual void shareMedia(string text) { }
    public virtual void shareMediaWithPhoto(string text, Deepcrust.Engine.Art.SpriteFrame? texToShare) { }
}
