using System.Text.Json;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Platform;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// One game of the cross-promotion list: its name, its store links, the cloud path of its picture and
/// a priority nobody reads. Its picture is kept in "data/" under a name made from the cloud path.
/// </summary>
public sealed class OurAds
{
    /// <summary>The largest picture shown, each way, in pixels.</summary>
    public const int MAX_PICTURE_PIXELS = 4096;

    public readonly string gameName;
    public readonly int priority = -1;
    public readonly string gameLinkIOS;
    public readonly string gameLinkAndroid;
    public readonly string photoAndroid;
    public readonly string photoIOS;

    /// <summary>Reads one entry of the list; throws when a member is missing or of another kind.</summary>
    public OurAds(JsonElement oneModel)
    {
        if (oneModel.ValueKind != JsonValueKind.Object) throw new FormatException("a cross-promotion entry is not an object");
        gameName = text(oneModel, "game");
        gameLinkIOS = text(oneModel, "ios");
        gameLinkAndroid = text(oneModel, "android");
        photoAndroid = text(oneModel, "photoAndroid");
        photoIOS = text(oneModel, "photoiOS");
        priority = member(oneModel, "priority", JsonValueKind.Number).TryGetInt32(out var p)
            ? p
            : throw new FormatException("the cross-promotion member priority is not a whole number");
    }

    private static JsonElement member(JsonElement model, string name, JsonValueKind kind)
    {
        if (!model.TryGetProperty(name, out var value)) throw new FormatException("a cross-promotion entry has no member " + name);
        if (value.ValueKind != kind) throw new FormatException("the cross-promotion member " + name + " is not a " + kind);
        return value;
    }

    private static string text(JsonElement model, string name) => member(model, name, JsonValueKind.String).GetString() ?? "";

    public string getImageLink() => photoAndroid;

    public string getGameLink() => gameLinkAndroid;

    /// <summary>The picture's name in "data/": the cloud path without "ads", "android", "ios" and "/" (ads/android/x.png gives x.png).</summary>
    public static string localNameOf(string photoPath) =>
        photoPath.Replace("ads", "", StringComparison.Ordinal).Replace("android", "", StringComparison.Ordinal)
            .Replace("ios", "", StringComparison.Ordinal).Replace("/", "", StringComparison.Ordinal);

    public string localImageName => localNameOf(photoAndroid);

    /// <summary>
    /// True when the picture is in "data/"; otherwise its copy is asked for (it comes later) and the
    /// answer is false. A name that is not a plain file name in "data/" is never fetched nor read.
    /// </summary>
    public bool downloadImageIfNeed()
    {
        TAVFilesUtils.createFolder(TAVConst.gameSavePath + LocalContent.DATA_FOLDER);
        var name = localImageName;
        if (LocalContent.pathOf(name) == null)
        {
            TAVBaseAbstract.w("Cross-promotion of " + gameName + " left out: its picture " + photoAndroid + " does not give a plain file name");
            return false;
        }
        if (LocalContent.exists(name)) return true;
        if (string.IsNullOrEmpty(photoAndroid)) return false;
        return GCFirebase.get()?.downloadImageFromFirebase(photoAndroid, name) ?? false;
    }

    /// <summary>
    /// The picture's pixels; null, with a log line, when its file is larger than the image limit, its
    /// header gives more than <see cref="MAX_PICTURE_PIXELS"/> either way, or it does not decode.
    /// </summary>
    public RasterImage? getImage()
    {
        var path = LocalContent.pathOf(localImageName);
        try
        {
            if (path == null) throw new InvalidDataException("its name is not a plain file name");
            // Only a regular file is opened: a FIFO in its place would block the read for ever.
            using var file = DataFile.OpenRead(path);
            var length = file.Length;
            if (length > LocalContent.MAX_IMAGE_BYTES)
                throw new InvalidDataException("the file is " + length + " bytes, more than " + LocalContent.MAX_IMAGE_BYTES);
            var bytes = new byte[length];
            file.ReadExactly(bytes);
            return PictureDecoder.Decode(bytes, MAX_PICTURE_PIXELS, MAX_PICTURE_PIXELS);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            TAVBaseAbstract.w("Cross-promotion of " + gameName + " left out: its picture " + localImageName + " cannot be shown (" + ex.Message + ")");
            return null;
        }
    }
}
