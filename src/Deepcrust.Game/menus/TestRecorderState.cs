namespace Deepcrust.Game.Menus;

/// <summary>What the interface test recorder keeps for one run.</summary>
public sealed class TestRecorderState
{
    /// <summary>The steps recorded or loaded, in order.</summary>
    public List<RecordTestUIPoint>? recordedPoints = new();

    /// <summary>Milliseconds (since 1970) of the last recorded step; 0 before a recording.</summary>
    public long lastTimespan;

    /// <summary>The loaded recording's expected end state.</summary>
    public SavedDiggerDataState? dataToCheck;

    /// <summary>Current interface size over the recorded one.</summary>
    public float scalerX = 1f, scalerY = 1f;

    /// <summary>The recording being made, and where the digger stood when it began.</summary>
    public TestingBasicFileInfo? recording;
    public (float x, float y)? recordingStart;

    /// <summary>A loaded recording waits for the game to reach play again before it is replayed.</summary>
    public bool replayWhenPlaying;
}
