using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>
/// Sits on sprite objects and keeps a reference to their sprite renderer, looked up when made, started and
/// enabled. It changes nothing: textures keep the filtering they were made with.
/// </summary>
public sealed class SetNewTextureFilter : Component
{
    public SpriteRenderer? spriteRenderer { get; private set; }

    protected override void Awake() => spriteRenderer = GetComponent<SpriteRenderer>();
    protected override void Start() => spriteRenderer = GetComponent<SpriteRenderer>();
    protected override void OnEnable() => spriteRenderer = GetComponent<SpriteRenderer>();
}
