/*
 * Writes a delimited text file one field at a time. Callers add fields with write_field, end the
 * row with create_new_row and finish with Dispose, which closes the file. A shared flag records
 * whether the current row still lacks a field; it decides where delimiters go and whether Dispose
 * has a row left to end.
 */
namespace Orvanta.Core.Utilities.General;

/// <summary>Writes delimited rows to a file in the data folder. Fields are neither quoted nor escaped.</summary>
public sealed class CsvWriter : IDisposable
{
    public const string DEFAULT_FILENAME = "CsvFile.csv";
    public const string DEFAULT_DELIMITER = ",";

    private readonly StreamWriter m_stream_writer;
    private readonly string m_filename;
    private readonly string m_delimiter;
    private bool m_is_current_row_empty = true;
    private bool m_is_disposed;

    public CsvWriter(string csv_filename = DEFAULT_FILENAME, string delimiter = DEFAULT_DELIMITER, bool append = false)
    {
        ArgumentNullException.ThrowIfNull(csv_filename);
        ArgumentNullException.ThrowIfNull(delimiter);
        // Must be set before the writer is opened, because OutputFilepath is built from it.
        m_filename = csv_filename;
        m_delimiter = delimiter;
        m_stream_writer = new StreamWriter(OutputFilepath, append);
    }

    public string OutputFilepath => $"{App.DataFolder}/{m_filename}";

    public void write_field(object? value)
    {
        ObjectDisposedException.ThrowIf(m_is_disposed, this);
        if (!m_is_current_row_empty)
            m_stream_writer.Write(m_delimiter);
        // Invariant formatting keeps 1.5 from becoming 1,5, which a comma delimiter would split in
        // two. Null gives an empty field.
        m_stream_writer.Write(FormattableString.Invariant($"{value}"));
        m_is_current_row_empty = false;
    }

    public void create_new_row()
    {
        ObjectDisposedException.ThrowIf(m_is_disposed, this);
        m_stream_writer.WriteLine();
        m_is_current_row_empty = true;
    }

    public void flush()
    {
        ObjectDisposedException.ThrowIf(m_is_disposed, this);
        m_stream_writer.Flush();
    }

    public void Dispose()
    {
        if (m_is_disposed)
            return;
        // Has to come before the disposed flag is set, since create_new_row throws once it is.
        if (!m_is_current_row_empty)
            create_new_row();
        m_is_disposed = true;
        m_stream_writer.Dispose();
    }
}
