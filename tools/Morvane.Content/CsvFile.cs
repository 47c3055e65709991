/*
 * Drops blank and comment lines before parsing, so the first line left is the header, and returns
 * each row as a dictionary that keeps the columns in header order.
 */
using nietras.SeparatedValues;

namespace Morvane.Content;

/// <summary>Reads the comma-separated sources: a header line, then rows. Blank lines and lines that begin with # are skipped.</summary>
internal static class CsvFile
{
    public static List<OrderedDictionary<string, string>> Read(string file)
    {
        var lines = File.ReadLines(file).Where(line => line.Length > 0 && line[0] != '#');
        try
        {
            // Unescaping removes the quotes around a cell, so that a quoted cell may contain a
            // comma.
            using var reader = Sep.New(',').Reader(options => options with { Unescape = true }).FromText(string.Join('\n', lines));
            var rows = new List<OrderedDictionary<string, string>>();
            foreach (var row in reader)
            {
                var cells = new OrderedDictionary<string, string>();
                foreach (var column in reader.Header.ColNames)
                    cells[column] = row[column].ToString();
                rows.Add(cells);
            }

            return rows;
        }
        catch (InvalidDataException fault)
        {
            // The fault is printed as a single line that names the file, so line breaks in the
            // parser's message become spaces.
            throw new ContentException(file, fault.Message.ReplaceLineEndings(" "));
        }
    }
}
