namespace Deepcrust.Game.Services;

/// <summary>What a web request came back with: whether it succeeded (a 2xx status), the status, the answer's text and the error's text.</summary>
public readonly record struct WebAnswer(bool ok, int status, string? text, string? error)
{
    public static WebAnswer failed(string error) => new(false, 0, null, error);
}
