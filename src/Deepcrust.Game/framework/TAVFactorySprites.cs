using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>
/// Base of the sprite factories: components whose sprites and tables are filled when they are made and
/// whose getters turn an id into a sprite. Every indexed lookup is bounded: a missing table or an index
/// outside it answers none, and callers show an empty sprite.
/// </summary>
public abstract class TAVFactorySprites : Component
{
    /// <summary>The single-instance slot of the framework's factories (the world factory takes it).</summary>
    public static TAVFactorySprites? instance
    {
        get => FrameworkContext.current.spriteFactory;
        set => FrameworkContext.current.spriteFactory = value;
    }

    /// <summary>The general table, indexed by id.</summary>
    public SpriteFrame?[]? spriteTable;

    /// <summary>When false the instance is kept across scene loads.</summary>
    public bool isDestroyable;

    protected override void Awake()
    {
        if (!takeInstanceSlot()) return;
        if (!isDestroyable) Node.SurvivesSceneLoad = true;
        onAwake();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>
    /// The creation rule: an empty slot (a destroyed instance counts as empty) is taken and the creation
    /// logged; a slot held by another live factory makes this one destroy its object, and nothing else runs.
    /// </summary>
    protected virtual bool takeInstanceSlot()
    {
        if (instance != null && !instance.IsDestroyed && !ReferenceEquals(instance, this))
        {
            Node.Destroy();
            return false;
        }
        instance = this;
        TAVBaseAbstract.d("====== Creating " + GetType().Name + " instance =====");
        return true;
    }

    public virtual SpriteFrame? getSprite(int spritePos) => checkAndReturn(spriteTable, spritePos);

    /// <summary>Runs once when the factory is made (after it took its slot).</summary>
    protected virtual void onAwake() { }

    /// <summary>The entry at <paramref name="pos"/>, or none when the table is missing or the index is outside it.</summary>
    public static T? checkAndReturn<T>(T?[]? table, int pos) where T : class =>
        table != null && pos >= 0 && pos < table.Length ? table[pos] : null;

    /// <summary>True when the table has a non-empty entry at <paramref name="pos"/>.</summary>
    public static bool checkIfDiffThanNull<T>(T?[]? table, int pos) where T : class => checkAndReturn(table, pos) != null;

    /// <summary>The frames of a table of names, each looked up (none for an empty entry or an unknown name).</summary>
    protected static SpriteFrame?[] framesOf(string?[] names, Func<string?, SpriteFrame?> frameFor) =>
        names.Select(frameFor).ToArray();
}
