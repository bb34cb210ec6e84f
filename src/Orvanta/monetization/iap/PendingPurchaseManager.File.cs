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
    private string? m_write_failure;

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
        if (read_file() is { Length: > 0 } text && text.list_from_json() is { Count: > 0 } entries)
        {
            IEnumerable<PendingPurchaseInfo> records = entries.OfType<string>().Select(json => new PendingPurchaseInfo(json));
            m_pending_purchase_info.AddRange(records.Where(info => info.IsValid));
        }

        raise_changed_event();
    }

    /// <summary>A failure is logged and costs only the stored copy; the records in memory stay.</summary>
    public void save_pending_purchases()
    {
        if (!try_create_directory())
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

    private static void log_file_error(string message, Exception exception) =>
        OVLogger.log_error(message, properties: new Dictionary<string, string> { ["error"] = exception.ToString() });

    private bool try_create_directory()
    {
        try
        {
            Directory.CreateDirectory(IAPSaveDirectory);
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            OVLogger.log_error(
                "PendingPurchaseManager: save_pending_purchases: Failed to create directory at path",
                properties: new Dictionary<string, string> { ["path"] = IAPSaveDirectory, ["error"] = exception.ToString() });
            return false;
        }
    }

    private string? read_file()
    {
        try
        {
            return CryptoUtilities.ov_rc4_decrypt(EncryptionKey, File.ReadAllText(FilePath));
        }
        catch (Exception exception)
        {
            if (exception is not (FileNotFoundException or DirectoryNotFoundException))
                log_file_error("PendingPurchaseManager: load_pending_purchases: Error reading receipts file", exception);
            return null;
        }
    }

    private void write_file()
    {
        string? plain = JSONUtility.encode_json(m_pending_purchase_info.ConvertAll<object?>(info => info.to_json()));
        try
        {
            SafeFile.Write(FilePath, Encoding.UTF8.GetBytes(CryptoUtilities.ov_rc4_encrypt(EncryptionKey, plain)));
            SaveSystem.Instance.set_int(FILE_CREATED_KEY, 1);
            m_write_failure = null;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // Told once for one cause, and again only after a write has succeeded; the next save writes every record.
            string failure = $"PendingPurchaseManager: save_pending_purchases: Failed to write pending purchases file {FilePath}: {FileFault.Of(FilePath, exception).Reason}";
            if (failure != m_write_failure)
                OVLogger.log_error(failure);
            m_write_failure = failure;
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
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            log_file_error("PendingPurchaseManager: save_pending_purchases: Failed to clear pending purchases file", exception);
        }
    }
}
