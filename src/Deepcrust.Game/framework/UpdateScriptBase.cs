using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>
/// A display script: a component its panel drives instead of the engine. The panel calls onAwake
/// when it looks the script up, onShowUpdate each time it shows, onUpdate every frame it runs and
/// onHideUpdate when it hides.
/// </summary>
public abstract class UpdateScriptBase : Component
{
    /// <summary>Seconds left of the subclass's refresh interval.</summary>
    public float deltaTimerValue = 1f;

    public virtual void onAwake() { }
    public virtual void onShowUpdate() { }
    public virtual void onUpdate(float uValue) { }
    public virtual void onHideUpdate() { }

    /// <summary>
    /// Counts the interval down by the frame time; true (and the interval reloaded) when it ran out.
    /// However long the frame was, the script refreshes once.
    /// </summary>
    protected bool tickInterval(float uValue, float interval)
    {
        deltaTimerValue -= uValue;
        if (deltaTimerValue > 0) return false;
        deltaTimerValue = interval;
        return true;
    }

    /// <summary>The display script of type T on the object, after its onAwake ran; null (logged) when missing.</summary>
    public static T? component<T>(Node? parent) where T : UpdateScriptBase
    {
        if (parent == null)
        {
            TAVBaseAbstract.e("Parent object is null for UpdateScriptBase " + typeof(T).Name + "!");
            return null;
        }
        var script = parent.GetComponent<T>();
        if (script == null)
        {
            TAVBaseAbstract.e("component is null for UpdateScriptBase!");
            return null;
        }
        script.onAwake();
        return script;
    }
}
