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
    private const string READ_FAILED = "PendingPurchaseManager: load_pending_purchases: Error reading receipts file";
    private const string CLEAR_FAILED = "PendingPurchaseManager: save_pending_purchases: Failed to clear pending purchases file";
    private const string REASON_FOLLOWS = ": ";

    private readonly SimpleEncodedInt m_encryption_key = new();
    private string? m_save_directory;
    private string? m_folder_failure;
    private StoredFile? m_file;
    private bool m_marked_on_disk;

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

    /// <summary>
    /// The file, read and written the one way every store's is: one far larger than any list of records is set aside
    /// unread, and a write that a full disk refused is made again once there is room, at the latest at pause or quit.
    /// Purchases paid and not yet granted may be in a damaged file: it is never written over, nor deleted, until kept.
    /// </summary>
    private StoredFile StoredRecords => m_file ??= StoredFile.At(FilePath, FileWords);

    private FileWords FileWords => new()
    {
        Damaged = kept => $"PendingPurchaseManager: {FILE_NAME} could not be read, so purchases still pending in it are not known; it is kept as {kept}",
        NotKept = reason => $"PendingPurchaseManager: {FILE_NAME} could not be read, and it cannot be set aside: {reason}; nothing is written over it until it can be",
        // A folder that cannot be read is told in a plain line, as the folder's other faults are.
        Unreadable = (path, reason) => File.Exists(path) ? $"{READ_FAILED}{REASON_FOLLOWS}{reason}" : $"{READ_FAILED} {path}: {reason}",
        Unwritable = (path, reason) => $"PendingPurchaseManager: save_pending_purchases: Failed to write pending purchases file {path}: {reason}",
        Undeletable = reason => $"{CLEAR_FAILED}{REASON_FOLLOWS}{reason}",
        Tell = tell_file,
    };

    public void load_encryption_key()
    {
        m_encryption_key.load(ENCRYPTION_KEY_ID, Rng.Range(int.MinValue, int.MaxValue));
        m_encryption_key.save(ENCRYPTION_KEY_ID);
    }

    public void load_pending_purchases()
    {
        m_marked_on_disk = SaveSystem.Instance.get_int(FILE_CREATED_KEY, 0) == 1;
        if (SaveSystem.Instance.get_int(FILE_CREATED_KEY, 0) == 0)
        {
            keep_unmarked_file();
            return;
        }

        // A file that cannot be read loads nothing, and the listeners still hear what is pending.
        if (StoredRecords.Read(parse) is { } records)
            m_pending_purchase_info.AddRange(records);
        raise_changed_event();
    }

    /// <summary>A failure is logged and costs only the stored copy until it is made again; the records in memory stay.</summary>
    public void save_pending_purchases()
    {
        if (!try_create_directory())
            return;

        // Marked before the write, which may yet land after a refusal; a deletion unmarks only once it has been made.
        if (IsAnyPurchasePending)
        {
            string? plain = JSONUtility.encode_json(m_pending_purchase_info.ConvertAll<object?>(info => info.to_json()));
            byte[] enciphered = Encoding.UTF8.GetBytes(CryptoUtilities.ov_rc4_encrypt(EncryptionKey, plain));
            mark_on_disk();
            if (StoredRecords.Write(enciphered).Succeeded)
                m_folder_failure = null;
        }
        else if (StoredRecords.Exists && StoredRecords.Delete().Succeeded)
        {
            SaveSystem.Instance.delete_key(FILE_CREATED_KEY);
            m_marked_on_disk = false;
            m_folder_failure = null;
        }
    }

    /// <summary>
    /// The mark, and the key that enciphers the records, reach the save file before the records first do: a kill between
    /// the two writes then leaves a mark with no file, which reads as no records, rather than records with no mark,
    /// which read as those of a key that went with a damaged save file. The save file is written here only until it
    /// has taken them.
    /// </summary>
    private void mark_on_disk()
    {
        SaveSystem store = SaveSystem.Instance;
        store.set_int(FILE_CREATED_KEY, 1);
        if (!m_marked_on_disk && store.IsInitialized)
            m_marked_on_disk = store.save_state(force_save: true) is { Length: > 0 };
    }

    // A method of its own, for the line's origin to name.
    /// <summary>The reading and clearing errors carry their reason as the property "error", as they always have.</summary>
    private static void tell_file(string line)
    {
        foreach (string error in (string[])[READ_FAILED, CLEAR_FAILED])
        {
            if (line.StartsWith(error + REASON_FOLLOWS, StringComparison.Ordinal))
            {
                OVLogger.log_error(error, properties: new Dictionary<string, string> { ["error"] = line[(error.Length + REASON_FOLLOWS.Length)..] });
                return;
            }
        }

        OVLogger.log_error(line);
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
    private bool try_create_directory()
    {
        try
        {
            Directory.CreateDirectory(IAPSaveDirectory);
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // One plain line, as the file's own are: the player has a path and a reason to act on.
            string reason = FileFault.Of(IAPSaveDirectory, exception, isFolder: true).Reason;
            string failure = $"PendingPurchaseManager: save_pending_purchases: Failed to create directory at path {IAPSaveDirectory}: {reason}";
            if (failure != m_folder_failure)
                OVLogger.log_error(failure);
            m_folder_failure = failure;
            return false;
        }
    }

    /// <summary>
    /// A file that the save file holds no mark of was written under a key that went with the mark, as when the save file
    /// was damaged and kept aside, and may hold purchases paid and not yet granted: it is set aside before a write would
    /// replace it, beside the kept save file whose key can still read it.
    /// </summary>
    private void keep_unmarked_file()
    {
        if (StoredRecords.Exists)
        {
            StoredRecords.SetAside(FileWords with
            {
                Damaged = kept => $"PendingPurchaseManager: the save file holds no key for {FILE_NAME}, so purchases still pending in it are not known; it is kept as {kept}",
            });
        }
        else if (Directory.Exists(FilePath) || SafeFile.NotAFile(FilePath) is not null)
        {
            // Told now, as the read tells it, rather than only at a first purchase: nothing of it is parsed.
            StoredRecords.Read(parse);
        }
    }

    /// <summary>The valid records, or null for a file that this key did not encipher, or that holds no list.</summary>
    private List<PendingPurchaseInfo>? parse(byte[] bytes)
    {
        // An empty text holds no purchase; one that deciphers to nothing, or to no list, this key did not encipher.
        string text = Encoding.UTF8.GetString(bytes);
        if (text.Length == 0)
            return [];
        string? plain = null;
        try
        {
            plain = CryptoUtilities.ov_rc4_decrypt(EncryptionKey, text);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Not a text this key enciphered: damaged, as below.
        }

        if (string.IsNullOrEmpty(plain) || plain.list_from_json() is not { } entries)
            return null;
        return [.. entries.OfType<string>().Select(json => new PendingPurchaseInfo(json)).Where(info => info.IsValid)];
    }
}
