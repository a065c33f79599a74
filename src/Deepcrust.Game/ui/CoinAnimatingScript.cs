using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>One flying coin: it waits its turn, then flies to its target and hides on arrival.</summary>
public class CoinAnimatingScript : Component
{
    public const float FLIGHT_SECONDS = 0.6f;

    /// <summary>
    /// Puts the coin a little to one side (-20..20) and hides it; after <paramref name="delayID"/> × 30 + 20 ms
    /// of real time it shows and flies to the target's world position over 0.6 s of game time.
    /// </summary>
    public void startAnimatingFromTo(int delayID, Node toPos)
    {
        Node.LocalPosition = new Vector3(TAVUtils.randomSource.Range(-20f, 20f), 0f, 0f);
        Node.SetActive(false);
        TAVThread.onPostStart(null, delayID * 30 + 20, () =>
        {
            if (Node.IsDestroyed || toPos.IsDestroyed) return;
            Node.SetActive(true);
            Node.TweenMoveWorld(toPos.WorldPosition, FLIGHT_SECONDS).SetEase(Ease.OutSine).OnComplete(() => Node.SetActive(false));
        });
    }
}

/// <summary>A group of flying coins for a counter label; adding or hiding coins clears every flight at once.</summary>
public class CoinShowController : Component
{
    public bool play;
    public CoinAnimatingScript[] availableCoinsToAdd = Array.Empty<CoinAnimatingScript>();
    public TAVCounterLabel? addToCounter;
    public Node? whereToMove;

    protected override void Awake() => hideAllCoins();

    public void addCoins(Node? fromObj, int number) => hideAllCoins();

    public void hideAllCoins()
    {
        Node.StopTweens(includeChildren: true);
        disableAllCoins();
    }

    public void disableAllCoins()
    {
        foreach (var coin in availableCoinsToAdd)
            if (coin != null && !coin.IsDestroyed) coin.Node.SetActive(false);
    }
}
