namespace Zarn.Client.Foundation.Tables.Import;

/// <summary>Turns a comma-separated file, whose first line is a header, into rows of one class.</summary>
public abstract class CsvParser<T>
{
    protected readonly List<string> listLineData = [];
    private string _strDefaultPath = "";
    private string _sourceFile = "";
    private string header = "";

    protected TableRow Header => new(_sourceFile, 1, header);

    public void SetDefaultPath(string strDefaultPath) => _strDefaultPath = strDefaultPath + "/";

    /// <summary>Reads a file below the default path; false when it cannot be opened.</summary>
    public bool Open(string filePath)
    {
        try
        {
            Open(filePath, File.ReadAllText(_strDefaultPath + filePath));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Open(string fileName, string text)
    {
        _sourceFile = fileName;
        using var reader = new StringReader(text);
        header = reader.ReadLine() ?? "";
        while (reader.ReadLine() is { } line)
            listLineData.Add(line);
    }

    /// <summary>Appends one row per line. The rows before a bad line stay in the list.</summary>
    /// <exception cref="TableException">A cell is missing or cannot be read.</exception>
    public void LoadData(List<T> listData)
    {
        for (var i = 0; i < listLineData.Count; i++)
            listData.Add(ReadRow(new TableRow(_sourceFile, i + 2, listLineData[i])));
    }

    public void Close() => listLineData.Clear();

    protected abstract T ReadRow(TableRow row);
}
