using System.Security.Cryptography;

namespace Zarn.Client.Assets;

public partial class ResourceMgr
{
    private const string tableasset_name = "TableAsset_Original";
    private const string BuiltInTables = $"TableAsset_Doc/{tableasset_name}";

    private string gainedKey = "";
    private string gainedIv = "";

    /// <summary>Stores the table pack's key and IV, in hexadecimal, as the server's patch list gives them.</summary>
    public void SetKeyAndIV(string Key, string IV) => (gainedKey, gainedIv) = (Key, IV);

    public static byte[] StringToByteArray(string hex) => Convert.FromHexString(hex);

    /// <summary>
    /// Creates the <see cref="TableManager"/>: a few frames later from the encrypted table pack, or at once from the
    /// built-in tables when there is no such pack.
    /// </summary>
    /// <returns>The routine that is still opening the pack, if there is one.</returns>
    /// <exception cref="InvalidDataException">The pack cannot be decrypted with the stored key.</exception>
    public Routine? LoadTableAsset(
        bool isRemove,
        string bundleName,
        string headPath,
        string name,
        Entity? parent,
        Vector3 position,
        Quaternion rotation
    )
    {
        if (LoadAssetByAssetBundle<TextFile>(bundleName, headPath, name, ".txt") is { } encrypted)
            return StartRoutine(AssetBundleLoad(Decrypt(encrypted.Text), isRemove, parent, name, position, rotation));
        LoadGameObject(
            false,
            "TableAsset",
            GlobalConst.PathAbsolute,
            BuiltInTables,
            null,
            Vector3.Zero,
            Quaternion.Identity
        );
        return null;
    }

    private byte[] Decrypt(string base64)
    {
        try
        {
            using var cipher = RC2.Create();
            cipher.Key = StringToByteArray(gainedKey);
            return cipher.DecryptCbc(Convert.FromBase64String(base64), StringToByteArray(gainedIv));
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            throw new InvalidDataException(
                "The design tables cannot be decrypted with the key that the server gave.",
                e
            );
        }
    }

    private IEnumerator AssetBundleLoad(
        byte[] data,
        bool isRemove,
        Entity? parent,
        string name,
        Vector3 position,
        Quaternion rotation
    )
    {
        var opening = AssetPack.OpenAsync(data);
        do yield return null;
        while (!opening.IsCompleted);

        if (opening.IsCompletedSuccessfully && opening.Result.Load<Template>(tableasset_name) is { } template)
            Place(isRemove, template, name, parent, position, rotation);
        else
            Log.Warning("The decrypted table pack holds no design tables.");
    }
}
