using System.Formats.Nrbf;
using Deepcrust.Engine.Platform;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The older binary object form of the saved game: a binary-serialisation stream whose root is the
/// saved-game object. It is read only through a record decoder; the caller's rebuild function maps
/// the root record's members (by field name) onto a new object. What that function cannot rebuild
/// (it throws or answers null) counts as unreadable. The game writes this form nowhere; the writers
/// are kept for tools and tests and take the encoder of the stream from their caller.
/// </summary>
public static partial class TAVFilesUtils
{
    /// <summary>Null when save path + folder + name + ".save" is missing; otherwise the object read from it.</summary>
    public static T? Load<T>(string name, string folder, Func<ClassRecord, T?> rebuild) where T : TAVSavable
    {
        var path = saveFilePath(name, folder);
        if (!exist(path)) return null;
        return readObjectFromFile(path, rebuild);
    }

    /// <summary>As <see cref="Load{T}"/>, but a missing file is logged. Despite the name it reads the binary object form.</summary>
    public static T? LoadJSON<T>(string name, string folder, Func<ClassRecord, T?> rebuild) where T : TAVSavable
    {
        var path = saveFilePath(name, folder);
        if (!exist(path))
        {
            TAVBaseAbstract.e("File doesn't exist " + name);
            return null;
        }
        return readObjectFromFile(path, rebuild);
    }

    /// <summary>Writes the object in the binary object form, stamped with the current save version, after its encrypt step.</summary>
    public static void Save<T>(T? obj, string name, string folder, Func<T, byte[]> encode) where T : TAVSavable
    {
        if (obj == null) return;
        obj.saveVersion = TAVConst.saveVersion;
        obj.encrypt();
        createFolder(TAVConst.gameSavePath + folder);
        writeObjectToFile(obj, saveFilePath(name, folder), encode);
    }

    /// <summary>The same as <see cref="Save{T}"/>; the name is kept for its callers.</summary>
    public static void SaveJSON<T>(T? obj, string name, string folder, Func<T, byte[]> encode) where T : TAVSavable =>
        Save(obj, name, folder, encode);

    /// <summary>
    /// Rebuilds the root object of the stream at path, runs its decrypt step and brings an older
    /// save version up to date. Null, with a console report, when anything fails.
    /// </summary>
    public static T? readObjectFromFile<T>(string path, Func<ClassRecord, T?> rebuild) where T : TAVSavable
    {
        try
        {
            var record = NrbfReader.readClassRecord(DataFile.ReadAllBytes(path));
            var obj = rebuild(record) ?? throw new InvalidDataException("the saved object could not be rebuilt from " + record.TypeName.FullName);
            obj.decrypt();
            if (obj.saveVersion < TAVConst.saveVersion)
            {
                TAVBaseAbstract.w("Wrong save version - auto updating");
                obj.updateToNewVersion(obj.saveVersion, TAVConst.saveVersion);
                TAVBaseAbstract.d("Updated save succesfully");
            }
            return obj;
        }
        catch (Exception ex)
        {
            EngineConsole.Error("readObjectFromFile: " + path + " " + ex);
            return null;
        }
    }

    /// <summary>Replaces the file at path with the encoded stream of the object.</summary>
    public static void writeObjectToFile<T>(T obj, string path, Func<T, byte[]> encode) where T : TAVSavable
    {
        if (isDataFolderClosed) return;
        try
        {
            AtomicFile.WriteAllBytes(path, encode(obj));
        }
        catch (Exception ex)
        {
            EngineConsole.Error("writeObjectToFile: " + path + " " + ex);
        }
    }
}
