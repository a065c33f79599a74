namespace Deepcrust.Game.Framework;

/// <summary>
/// The game's sound factory: one operation per game sound, each naming its sound group, and the
/// rules of the digger's running sounds. Every scene plays "IceWorld".
/// </summary>
public class FactorySound : TAVFactorySound
{
    public const string MUSIC_ICE_WORLD = "IceWorld";

    public static FactorySound? factory() => instance as FactorySound;

    /// <summary>
    /// The sound operations by name, for callers that name a sound instead of calling the factory
    /// (rules below the factory's users hand the name up through a hook).
    /// </summary>
    private static readonly IReadOnlyDictionary<string, Action<FactorySound>> NAMED = new Dictionary<string, Action<FactorySound>>(StringComparer.Ordinal)
    {
        ["playClickButton"] = f => f.playClickButton(),
        ["playCloseButton"] = f => f.playCloseButton(),
        ["playChangeTab"] = f => f.playChangeTab(),
        ["playClaimRewards"] = f => f.playClaimRewards(),
        ["playFoundNewItem"] = f => f.playFoundNewItem(),
        ["playTurnOnNavigation"] = f => f.playTurnOnNavigation(),
        ["playThunder"] = f => f.playThunder(),
        ["playCloudPoof"] = f => f.playCloudPoof(),
        ["playOpenUserActions"] = f => f.playOpenUserActions(),
        ["playSellAllMineralsButton"] = f => f.playSellAllMineralsButton(),
        ["playAddCoins"] = f => f.playAddCoins(),
        ["playBuyButton"] = f => f.playBuyButton(),
        ["playUpgradeDiggerOnNewTier"] = f => f.playUpgradeDiggerOnNewTier(),
        ["playShopRefill"] = f => f.playShopRefill(),
        ["playShopRepair"] = f => f.playShopRepair(),
        ["playThrowMineral"] = f => f.playThrowMineral(),
        ["playArrivedToDestination"] = f => f.playArrivedToDestination(),
        ["playCantFindItem"] = f => f.playCantFindItem(),
        ["playEnterShop"] = f => f.playEnterShop(),
        ["playBuildBase"] = f => f.playBuildBase(),
        ["playBuildTeleport"] = f => f.playBuildTeleport(),
        ["playEnterTeleport"] = f => f.playEnterTeleport(),
        ["playGameOver"] = f => f.playGameOver(),
        ["playMineActivated"] = f => f.playMineActivated(),
        ["playDiggerDeath"] = f => f.playDiggerDeath(),
        ["playFallHit"] = f => f.playFallHit(),
        ["playIceBreake"] = f => f.playIceBreake(),
        ["playLawaHit"] = f => f.playLawaHit(),
        ["playGasHit"] = f => f.playGasHit(),
        ["playElectricityHit"] = f => f.playElectricityHit(),
        ["playSpikesHit"] = f => f.playSpikesHit(),
        ["playDiggerHit"] = f => f.playDiggerHit(),
        ["playWaterHit"] = f => f.playWaterHit(),
        ["playStoneFalling"] = f => f.playStoneFalling(),
        ["playBombDynamiteExplosion"] = f => f.playBombDynamiteExplosion(),
        ["playWinGame"] = f => f.playWinGame(),
        ["playTakeMineral"] = f => f.playTakeMineral(),
        ["playLowFuel"] = f => f.playLowFuel(),
        ["playAddShield"] = f => f.playAddShield(),
        ["playAbsorbShield"] = f => f.playAbsorbShield(),
        ["playFallingBlocks"] = f => f.playFallingBlocks(),
        ["playDestroyBlock"] = f => f.playDestroyBlock(),
        ["playMamutHit"] = f => f.playMamutHit(),
        ["playMamutDead"] = f => f.playMamutDead(),
        ["playMamutJump"] = f => f.playMamutJump(),
    };

    /// <summary>Runs the sound operation of that name (for example "playTakeMineral"); false when there is none.</summary>
    public bool playNamed(string operation)
    {
        if (!NAMED.TryGetValue(operation, out var play)) return false;
        play(this);
        return true;
    }

    protected override void onAwake()
    {
        musicPlaylist[0] = MUSIC_ICE_WORLD;
        musicPlaylist[1] = MUSIC_ICE_WORLD;
        musicPlaylist[2] = MUSIC_ICE_WORLD;
    }

    /// <summary>The tablet game scene (2) picks its tune by world: key 2 + the saved world's id.</summary>
    public override void updateMusic(int sceneID)
    {
        if (sceneID >= 2) sceneID = FrameworkContext.current.soundState.currentSavedWorldId() + 2;
        base.updateMusic(sceneID);
    }

    public override void stopAllSounds()
    {
        stopEngine();
        stopDigging();
        base.stopAllSounds();
    }

    public override void playClickButton() => playSound("button_click");
    public override void playCloseButton() => playSound("button_click");
    public override void playChangeTab() => playSound("change_tab");

    public void playClaimRewards() => playSound("unlock");
    public void playFoundNewItem() => playSound("foundNewItem");
    public void playTurnOnNavigation() => playSound("turnOnNav");
    public void playThunder() => playSound("thunder");
    public void playCloudPoof() => playSound("puffCloud");
    public void playOpenUserActions() { }
    public void playSellAllMineralsButton() => playSound("sell_buy");
    public void playAddCoins() => playSound("addCoins");
    public void playBuyButton() => playSound("coins");
    public void playUpgradeDiggerOnNewTier() => playSound("unlock");
    public void playShopRefill() => playSound("refuel");
    public void playShopRepair() => playSound("repair_digger");
    public void playThrowMineral() => playSound("throw");
    public void playArrivedToDestination() => playSound("navigationEnd");
    public void playCantFindItem() => playSound("notFound");
    public void playEnterShop() => playSound("EnterBase");
    public void playBuildBase() => playSound("build_base");
    public void playBuildTeleport() => playSound("build_base");
    public void playEnterTeleport() => playSound("teleport");
    public void playGameOver() { }
    public void playMineActivated() => playSound("bombActivated");
    public void playDiggerDeath() => playSound("explosionDead");
    public void playFallHit() => playSound("hitGround");
    public void playIceBreake() => playSound("iceExplosionMelt");
    public void playLawaHit() => playSound("lawaHit");
    public void playGasHit() => playSound("gasHit");
    public void playElectricityHit() => playSound("thunder");
    public void playSpikesHit() { }
    public void playDiggerHit() => playSound("metalHit");
    public void playWaterHit() => playSound("water_splash");
    public void playStoneFalling() => playSound("stone_0");
    public void playBombDynamiteExplosion() => playSound("explosionBomb");
    public void playWinGame() => playSound("winGame");
    public void playTakeMineral() => playSound("takeMineral");
    public void playLowFuel() => playSound("low_fuel");
    public void playAddShield() => playSound("addShield");
    public void playAbsorbShield() => playSound("lostShield");
    public void playFallingBlocks() => playSound("stone_1");
    public void playDestroyBlock() => playSound("iceBreak");

    public void playMamutHit()
    {
        stopMamutRun();
        playSound("mamutHit");
    }

    public void playMamutDead()
    {
        stopMamutRun();
        playSound("mamutFallDead");
    }

    public void playMamutJump()
    {
        stopMamutRun();
        playSound("mamutStep");
    }

    // The running sounds: looping groups started only when not already playing, so callers may ask
    // every frame and one voice sounds. The digger's four have a bus each of the same name, muted
    // while the game is paused.

    public const string ENGINE = "engine";
    public const string DRIVING = "driving";
    public const string DRILL = "drill";
    public const string DIGGER_SKIING = "diggerSkiing";
    public const string MAMUT_RUN = "mamutRun";

    /// <summary>The digger that drives on skis.</summary>
    public const int SKIING_DIGGER_ID = 4;

    private static readonly string[] DIGGER_BUSES = { ENGINE, DRIVING, DRILL, DIGGER_SKIING };

    public void playMamutRun() => startRunning(MAMUT_RUN);
    public void stopMamutRun() => audio?.StopGroup(MAMUT_RUN);

    /// <summary>While the digger flies.</summary>
    public void playEngine()
    {
        stopDigging();
        stopDriving();
        startRunning(ENGINE);
    }

    public void playDriving()
    {
        stopDigging();
        stopEngine();
        startRunning(FrameworkContext.current.soundState.activeDiggerId() == SKIING_DIGGER_ID ? DIGGER_SKIING : DRIVING);
    }

    /// <summary>At the start of every dig, so each dig starts the drill afresh.</summary>
    public void playDigging()
    {
        stopDriving();
        stopEngine();
        stopDigging();
        startRunning(DRILL);
    }

    // Stopping a group that does not play changes nothing, so the stops need no "is it playing" check;
    // without one they also end a voice left paused by an advert.
    public void stopDigging() => audio?.StopGroup(DRILL);

    public void stopDriving()
    {
        audio?.StopGroup(DIGGER_SKIING);
        audio?.StopGroup(DRIVING);
    }

    public void stopEngine() => audio?.StopGroup(ENGINE);

    /// <summary>The digger stops or restarts: its four buses, then its four groups.</summary>
    public void stopDiggerSounds()
    {
        var middleware = audio;
        if (middleware == null) return;
        foreach (var bus in DIGGER_BUSES) middleware.StopBus(bus);
        foreach (var group in DIGGER_BUSES) middleware.StopGroup(group);
    }

    /// <summary>True while the game is paused: the digger's buses go quiet; false brings them back.</summary>
    public void updateDiggerVolume(bool isDiggerMuted)
    {
        var middleware = audio;
        if (middleware == null) return;
        foreach (var bus in DIGGER_BUSES)
        {
            if (isDiggerMuted) middleware.MuteBus(bus);
            else middleware.UnmuteBus(bus);
        }
    }

    private static void startRunning(string group)
    {
        if (!isSoundOn) return;
        var middleware = audio;
        if (middleware != null && !middleware.IsPlaying(group)) middleware.Play(group, 1f);
    }
}
