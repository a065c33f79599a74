using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// The behaviour of one special cell kind while a tile shows it. Each lives in its tile's slot for
/// the tile's whole life and is created anew (<see cref="onCreateAs"/>) every time the tile starts
/// showing one of its kinds. Without a tile, the same class draws the kind in the map previews.
/// </summary>
public abstract class BaseFieldComponent : Component
{
    /// <summary>The picture a preview uses; taken from the component's own sprite.</summary>
    public SpriteRenderer? insideMapSprite;

    public FieldActionsScript? mainParent;
    public Field? parentField;
    public Animator? mAnim;

    /// <summary>The kind the component was created for; 253 until then.</summary>
    public MineralType activeMinType = MineralType.MineralUnknown;

    /// <summary>An ambient effect kept while the component's object is on; empty for none.</summary>
    public string particleAnimationName = "";

    /// <summary>Stops and kills the running ambient effect.</summary>
    public Action? fireFliesParticle;

    // ------------------------------------------------------------ virtual operations, in slot order

    /// <summary>Prepares the component for the map previews: its own sprite becomes the preview picture.</summary>
    public virtual void prepareForMapPreview() => insideMapSprite ??= GetComponent<SpriteRenderer>();

    /// <summary>Sets a preview tile up for a kind at a map detail level.</summary>
    public virtual void setupForMapPreview(IMapFieldPreview mapField, MineralType minType, int mapLvl) { }

    /// <summary>What a component hands to the one created after it on the same tile; nothing here.</summary>
    public virtual object? getPrevComponentData() => null;

    protected virtual void onCheckActions(MineralType minType, int fieldX, int fieldY) { }

    protected abstract void onCreateAs(FieldActionsScript actions, FieldInsideScript? inside, MineralType minType, object? prevData);

    protected virtual void onDie() { }

    public virtual void callSpecialAction() { }

    public virtual bool wasSpecialActionActivated() => false;

    // ------------------------------------------------------------ the framework's part

    /// <summary>Creates the component for a kind on a tile.</summary>
    public void createAs(FieldActionsScript parent, FieldInsideScript? fInsideScript, MineralType minType, object? prevData)
    {
        activeMinType = minType;
        mainParent = parent;
        parentField = parent.parent;
        mAnim = parent.animator;
        stopAnimator();
        onCreateAs(parent, fInsideScript, minType, prevData);
    }

    public void Die()
    {
        onDie();
        stopAmbient();
    }

    /// <summary>
    /// The per-tick check: nothing while the game is (nearly) paused; a cell that no longer holds the
    /// kind the component was made for gets that kind back and nothing else runs this tick.
    /// </summary>
    public void checkActions(MineralType minType, int fieldX, int fieldY)
    {
        if (Runtime.Time.TimeScale < 0.1f) return;
        recheckInit();
        if (activeMinType != MineralType.MineralUnknown && GameWorldHelper.getWorld(fieldX, fieldY) != activeMinType)
        {
            GameWorldHelper.updateWorld(activeMinType, fieldX, fieldY);
            return;
        }
        onCheckActions(minType, fieldX, fieldY);
    }

    // A component that was never created by its tile finds the tile itself.
    private void recheckInit()
    {
        if (parentField != null) return;
        mainParent ??= GetComponentInParentOf<FieldActionsScript>();
        parentField = mainParent?.parent;
        mAnim = mainParent?.animator;
        if (parentField != null) activeMinType = GameWorldHelper.getWorld(parentField.fieldX, parentField.fieldY);
    }

    private T? GetComponentInParentOf<T>() where T : class => Node.GetComponentInParent<T>();

    public int getFieldX() => parentField?.fieldX ?? -1;
    public int getFieldY() => parentField?.fieldY ?? -1;

    /// <summary>Stops the tile's animator and switches it off.</summary>
    protected void stopAnimator()
    {
        if (mAnim == null) return;
        mAnim.Stop();
        mAnim.Enabled = false;
    }

    /// <summary>Switches the tile's ground and ground picture.</summary>
    protected static void showGround(FieldInsideScript? inside, bool ground, bool mineralSprite)
    {
        if (inside == null) return;
        inside.setGroundVisible(ground);
        inside.setMineralSpriteVisible(mineralSprite);
    }

    /// <summary>The look of a kind in the world sprite factory (none without one); a tree's by its column.</summary>
    protected static SpriteFrame? kindSprite(MineralType kind, int column = 0) =>
        FactoryWorldEarthSprite.factory()?.getCellLook((int)kind, column);

    /// <summary>The world being played; ice when none is.</summary>
    protected static World activeWorldId => GameWorldHelper.activeWorld()?.world ?? World.ice;

    protected override void OnEnable()
    {
        if (string.IsNullOrEmpty(particleAnimationName) || fireFliesParticle != null) return;
        var p = Node.WorldPosition;
        fireFliesParticle = WorldContext.current.effects.emitEffect(particleAnimationName, p.X, p.Y);
    }

    protected override void OnDisable() => stopAmbient();

    private void stopAmbient()
    {
        var stop = fireFliesParticle;
        fireFliesParticle = null;
        stop?.Invoke();
    }
}
