using System.Globalization;
using System.Text;
using Orvanta.Core.Crypto;
using Orvanta.Core.Save;
using Orvanta.Core.Utilities.Native;

namespace Orvanta.Monetization.IAP;

public sealed partial class PendingPurchaseManager
{
    private const string FOLDER_NAME = "IAP";
    private const string FILE_NAME = "pending_purchases.txt";
    private const string ENCRYPTION_KEY_ID = "PendingPurchaseManager::FileEncryptionKey";
    private const string FILE_CREATED_KEY = "PendingPurchaseManager::ReceiptFileCreated";

    private readonly SimpleEncodedInt m_encryption_key = new();
    private string? m_save_directory;
    private string? m_save_failure;
    private bool m_damaged_file_in_place;

    /// <summary>The encoded form changes with every read, so reading stores it again.</summary>
    public string EncryptionKey
    {
        get
        {
            string key = m_encryption_key.Value.ToString(CultureInfo.InvariantCulture);
            m_encryption_key.save(ENCRYPTION_KEY_ID);
            return key;
        }
    }

    public string IAPSaveDirectory => m_save_directory ??= Path.Join(get_base_directory(), FOLDER_NAME);

    private string FilePath => Path.Join(IAPSaveDirectory, FILE_NAME);

    public void load_encryption_key()
    {
        m_encryption_key.load(ENCRYPTION_KEY_ID, Rng.Range(int.MinValue, int.MaxValue));
        m_encryption_key.save(ENCRYPTION_KEY_ID);
    }

    public void load_pending_purchases()
    {
        if (SaveSystem.Instance.get_int(FILE_CREATED_KEY, 0) == 0)
            return;
        // A file that cannot be read loads nothing, and the listeners still hear what is pending.
        if (read_file() is { Length: > 0 } text)
        {
            if (text.list_from_json() is { } entries)
            {
                IEnumerable<PendingPurchaseInfo> records = entries.OfType<string>().Select(json => new PendingPurchaseInfo(json));
                m_pending_purchase_info.AddRange(records.Where(info => info.IsValid));
            }
            else
                keep_damaged_file();
        }

        raise_changed_event();
    }

    /// <summary>A failure is logged and costs only the stored copy; the records in memory stay.</summary>
    public void save_pending_purchases()
    {
        if (!try_create_directory())
            return;

        // Purchases paid and not yet granted may be in a damaged file: it is never replaced, nor deleted, until kept.
        if (m_damaged_file_in_place && !keep_damaged_file())
            return;
        if (IsAnyPurchasePending)
            write_file();
        else
            delete_file();
    }

    private static string? get_base_directory()
    {
        if (App.IsEditor)
            return Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(App.InstallFolder));
        if (Platforms.IsiOS)
            return App.DataFolder;
        return DeviceUtilities.get_internal_storage_path() is { Length: > 0 } path ? path : App.DataFolder;
    }

    /// <summary>Told once for one cause, and again only after a write or a deletion of the file has succeeded.</summary>
    private void tell_save_failure(string message, Dictionary<string, string>? properties = null)
    {
        string failure = properties is null ? message : $"{message} {string.Join(' ', properties)}";
        if (failure != m_save_failure)
            OVLogger.log_error(message, properties: properties);
        m_save_failure = failure;
    }

    private bool try_create_directory()
    {
        try
        {
            Directory.CreateDirectory(IAPSaveDirectory);
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            tell_save_failure(
                "PendingPurchaseManager: save_pending_purchases: Failed to create directory at path",
                new() { ["path"] = IAPSaveDirectory, ["error"] = FileFault.Of(IAPSaveDirectory, exception, isFolder: true).Reason });
            return false;
        }
    }

    /// <summary>The plain text, or null for a file that is missing, cannot be read or, set aside then, deciphered.</summary>
    private string? read_file()
    {
        string text;
        try
        {
            text = File.ReadAllText(FilePath);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            if (exception is not (FileNotFoundException or DirectoryNotFoundException))
            {
                OVLogger.log_error(
                    "PendingPurchaseManager: load_pending_purchases: Error reading receipts file",
                    properties: new Dictionary<string, string> { ["error"] = FileFault.Of(FilePath, exception).Reason });
            }

            return null;
        }

        // Only a list is written, never an empty text: a text that deciphers to nothing is damaged.
        string? plain = null;
        try
        {
            plain = CryptoUtilities.ov_rc4_decrypt(EncryptionKey, text);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Not a text this key enciphered: damaged, as below.
        }

        if (text.Length > 0 && string.IsNullOrEmpty(plain))
            keep_damaged_file();
        return plain;
    }

    /// <summary>
    /// Sets a file that cannot be understood aside, byte for byte, for the purchases it may hold. False while it cannot
    /// be: it then stays in place, and nothing is written over it.
    /// </summary>
    private bool keep_damaged_file()
    {
        try
        {
            if (File.Exists(FilePath))
            {
                string kept = SafeFile.SetAside(FilePath);
                OVLogger.log_error($"PendingPurchaseManager: {FILE_NAME} could not be read, so purchases still pending in it are not known; it is kept as {Path.GetFileName(kept)}");
            }

            m_damaged_file_in_place = false;
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            m_damaged_file_in_place = true;
            tell_save_failure($"PendingPurchaseManager: {FILE_NAME} could not be read, and it cannot be set aside: {FileFault.Of(FilePath, exception).Reason}; nothing is written over it until it can be");
            return false;
        }
    }

    private void write_file()
    {
        string? plain = JSONUtility.encode_json(m_pending_purchase_info.ConvertAll<object?>(info => info.to_json()));
        try
        {
            SafeFile.Write(FilePath, Encoding.UTF8.GetBytes(CryptoUtilities.ov_rc4_encrypt(EncryptionKey, plain)));
            SaveSystem.Instance.set_int(FILE_CREATED_KEY, 1);
            m_save_failure = null;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // The next save writes every record.
            tell_save_failure($"PendingPurchaseManager: save_pending_purchases: Failed to write pending purchases file {FilePath}: {FileFault.Of(FilePath, exception).Reason}");
        }
    }

    private void delete_file()
    {
        if (!File.Exists(FilePath))
            return;
        try
        {
            File.Delete(FilePath);
            SaveSystem.Instance.delete_key(FILE_CREATED_KEY);
            m_save_failure = null;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            tell_save_failure(
                "PendingPurchaseManager: save_pending_purchases: Failed to clear pending purchases file",
                new() { ["error"] = FileFault.Of(FilePath, exception).Reason });
        }
    }
}
