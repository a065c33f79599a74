using System.Globalization;
using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>
/// A holder that shows a digger's model in a menu, made from the digger's built-in template with its
/// gameplay parts taken off; a tap plays one of the model's actions. It keeps the last digger and
/// builds a model again only for another one. No window holds it yet.
/// </summary>
public class ClicablePlayerScript : Component, INamedActionSource
{
    public const string MODEL_NAME = "ActiveDigger";

    /// <summary>The model's scale under the holder: the size the digger card shows a digger at (230 units to a scene unit for the reference digger).</summary>
    public const float SHOW_SCALE = 230f;

    /// <summary>Added to the model's own picture depths, so its parts keep their stacking above the holder's board.</summary>
    public const int MODEL_DEPTH = 5;

    public Node? playerForUI;
    public PlayerForUI? playerAnimator;
    public int prevPlayerID = -1;

    public void loadPlayer(int playerID)
    {
        if (playerID == prevPlayerID) return;
        var id = playerID.ToString(CultureInfo.InvariantCulture);
        Node? model = null;
        try
        {
            if (playerForUI is { IsDestroyed: false }) playerForUI.Destroy();
            playerForUI = null;
            playerAnimator = null;
            prevPlayerID = playerID;
            PlayerTemplates.ensureRegistered(Runtime, playerID);
            model = Runtime.Templates.Instantiate(PlayerTemplates.pathFor(playerID), Node);
            if (model == null) return;
            model.SetActive(false);
            model.Name = MODEL_NAME;
            foreach (var renderer in model.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            {
                renderer.SortingLayer = 0;
                renderer.Depth = MODEL_DEPTH + renderer.Depth;
            }
            stripGameplay(model);
            // The template carries the game scene's digger layer and tag; in a menu it is a picture like the others.
            model.SetLayerRecursively(GameLayers.DEFAULT);
            model.Tag = "Untagged";
            model.LocalScale = new Vector3(SHOW_SCALE, SHOW_SCALE, 1f);
            model.LocalPosition = Vector3.Zero;

            var digger = model.FindDeep("digger") ?? throw new InvalidOperationException("the template has no digger model");
            var skeleton = digger.GetComponent<Animator>() ?? throw new InvalidOperationException("the digger model has no animator");
            // The animator is the model's skeleton and stays; the gameplay animation that drives it goes.
            if (digger.GetComponent<DiggerAnimations>() is { } gameplay) digger.DestroyComponent(gameplay);
            var shown = model.AddComponent<PlayerForUI>();
            shown.createPlayer(skeleton);
            model.SetActive(true);
            playerForUI = model;
            playerAnimator = shown;
        }
        catch (Exception ex)
        {
            // A half-built model would stay in the menu, still and unreachable: it goes with the references.
            if (model is { IsDestroyed: false }) model.Destroy();
            playerForUI = null;
            playerAnimator = null;
            TAVBaseAbstract.e("ClicablePlayerScript - Player doesn't exist! - " + id);
            TAVBaseAbstract.i(ex.Message);
        }
    }

    /// <summary>
    /// Takes off what drives the digger in the game scene: the collision listener, the controller and the
    /// action checker, and with them the body, the sensors and the effects around it. Only the model stays.
    /// </summary>
    private static void stripGameplay(Node model)
    {
        foreach (var gameplay in model.GetComponentsInChildren<PlayerCheckCollision>(includeInactive: true)) gameplay.Node.DestroyComponent(gameplay);
        foreach (var gameplay in model.GetComponentsInChildren<PlayerActionChecker>(includeInactive: true)) gameplay.Node.DestroyComponent(gameplay);
        foreach (var gameplay in model.GetComponentsInChildren<DiggerMove>(includeInactive: true)) gameplay.Node.DestroyComponent(gameplay);
        foreach (var child in model.Children.ToArray())
            if (child.Name != "model" && child.Name != "digger") child.Destroy();
        foreach (var component in model.Components.ToArray()) model.DestroyComponent(component);
    }

    /// <summary>A tap on the model plays one of its actions.</summary>
    public void onClickedPlayer()
    {
        if (playerForUI is { IsDestroyed: false } && playerAnimator != null) playerAnimator.onClicked();
    }

    public Action? namedAction(string name) => name == "onClickedPlayer" ? onClickedPlayer : null;
}
