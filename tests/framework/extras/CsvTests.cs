/*
 * Checks the CSV reader and writer: how a header is matched to typed fields, how values are read
 * back, and what is said about bad input. The tests share a format of a required name and an
 * optional shirt number from 1 to 99. Parse checks values against their types, while Output gives
 * back the text of the records.
 */
namespace PLENK.Tests;

public sealed class CsvTests
{
    /// <summary>
    /// The format works on this same dictionary: parsing adds the extra column to it, and a test
    /// changes it before building another format.
    /// </summary>
    private readonly Dictionary<string, CSV.Type> fields = new()
    {
        ["name"] = new CSV.Types.String(),
        ["shirt"] = new CSV.Types.Int(allowEmptyValues: true, 1, 99),
    };

    [Fact]
    public void Records_are_read_and_written_in_header_order_with_extra_columns_of_the_default_type()
    {
        var days = new CSV.Types.Enum<DayOfWeek>(ignoreCase: true, fallbackValue: DayOfWeek.Saturday);

        // Spaces around values are trimmed and the blank line is skipped. The last record is
        // short, with a shirt number and nothing else.
        var document = CSV.Parse("shirt, name,day\r\n9, Ada ,monday\r\n\n,Bo,42\n7\n", new CSV.Format(fields), days)!;

        Assert.Equal([9, 0, 7], document.Records.Select(record => record.GetFieldValue<int>("shirt")));
        // "42" is not a day and gives the fallback, Saturday. The short record has no day field at
        // all and gives the enum's default instead.
        Assert.Equal(
            [DayOfWeek.Monday, DayOfWeek.Saturday, default],
            document.Records.Select(record => record.GetFieldValue<DayOfWeek>("day", useFallback: true)));
        Assert.Throws<KeyNotFoundException>(() => document.Records[2].GetFieldValue<string>("name"));
        Assert.Throws<InvalidCastException>(() => document.Records[0].GetFieldValue<string>("shirt"));
        Assert.Same(days, fields["day"]);
        // Values are written as they were read, "monday" included, and the short record stays
        // short.
        Assert.Equal("shirt,name,day\n9,Ada,monday\n,Bo,42\n7\n", document.Output());
    }

    [Fact]
    public void Without_a_format_every_line_is_a_record_and_fields_go_by_index()
    {
        // Blank lines hold no record, and the result is then null, not an empty document.
        Assert.Null(CSV.Parse("\n\n"));
        Assert.Equal("b", CSV.Parse("a,b", null, CSV.Document.BasicDefaultType)!.Records[0].GetFieldValue<string>(1));
        Assert.EndsWith(
            "Field '0' has no format or default type provided.", Assert.ThrowsAny<Exception>(() => CSV.Parse("a")).Message);
    }

    /// <summary>
    /// In messages about a value, the record is repeated with a comma after each field, so "Ada,x"
    /// appears as "Ada,x,". A record longer than the header fails on the index.
    /// </summary>
    [Theory]
    [InlineData("name,name", "Duplicate field: name")]
    [InlineData("name,age", "Unknown field, and no default type provided: age")]
    [InlineData("name", "Fields not present in header (1): shirt")]
    [InlineData("name,shirt\n,1", "Failed to validate field 0 (name) of ,1, : Empty/null values are not accepted by this PLENK")]
    [InlineData("name,shirt\nAda,x", "Failed to validate field 1 (shirt) of Ada,x, : Input 'x' cannot be parsed to type Int32")]
    [InlineData("name,shirt\nAda,100", "Failed to validate field 1 (shirt) of Ada,100, : Input '100' is invalid for the")]
    [InlineData("name,shirt\nAda,1,extra", "Index was out of range")]
    public void Bad_input_says_what_is_wrong(string input, string message) =>
        Assert.StartsWith(message, Assert.ThrowsAny<Exception>(() => CSV.Parse(input, new CSV.Format(fields))).Message);

    [Theory]
    [InlineData("Moss, Ada")]
    [InlineData("Ada\nMoss")]
    [InlineData("Ada\rMoss")]
    public void A_text_that_would_not_read_back_is_refused(string text)
    {
        var document = new CSV.WriteableDocument(new CSV.Format(fields));
        document.AddRecord("Bo", "4");

        Assert.Throws<ArgumentException>(() => document.AddRecord(text, "9"));
        // The refused record leaves no trace, not even its valid second field.
        Assert.Equal("name,shirt\nBo,4\n", document.Output());

        // The same text is refused as a field name, as soon as the document is created.
        fields[text] = CSV.Document.BasicDefaultType;
        Assert.Throws<ArgumentException>(() => new CSV.WriteableDocument(new CSV.Format(fields)));
    }
}
