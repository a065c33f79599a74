using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// A shop panel that needs the network: it shows its normal view while the device is online and
/// the offline view otherwise, from the last known state at each show and again when a fresh
/// connectivity check answers.
/// </summary>
public class TAVGuiShopPanel : TAVGuiPanelInterface
{
    /// <summary>The content shown while online (set in the template).</summary>
    public Node? viewNormal;

    /// <summary>The content shown while offline; may be missing (set in the template).</summary>
    public Node? viewForNoInternet;

    public override void onShowUpdate()
    {
        var online = TAVConst.isInternetConnection;
        viewNormal?.SetActive(online);
        viewForNoInternet?.SetActive(!online);
        checkInternetForShop();
    }

    /// <summary>Checks connectivity on a worker thread and switches the views when the answer is in.</summary>
    public void checkInternetForShop()
    {
        if (TAVBaseAbstract._instance == null) return;
        var connectivity = FrameworkContext.current.connectivity;
        TAVThread.onStart(null, connectivity.checkConnectivity, () =>
        {
            if (!exists) return;
            if (TAVConst.isInternetConnection)
            {
                if (viewNormal != null && !viewNormal.ActiveSelf) viewNormal.SetActive(true);
                viewForNoInternet?.SetActive(false);
            }
            else
            {
                if (viewNormal != null && viewNormal.ActiveSelf) viewNormal.SetActive(false);
                viewForNoInternet?.SetActive(true);
            }
        });
    }
}
