using System.Globalization;
using System.Text;

namespace PLENK.Utils;

public static partial class CSV
{
    /// <summary>Validated records, under a header when there is a format.</summary>
    public class Document
    {
        public static readonly Type BasicDefaultType = new Types.String(allowEmptyValues: true);

        private readonly List<Record> records = [];
        private readonly Format? format;
        private readonly Type? defaultType;

        public Document(IReadOnlyList<string> inputRecords, Format? format = null, Type? defaultType = null)
        {
            this.format = format;
            this.defaultType = defaultType;
            format?.ValidateHeader(inputRecords[0].Split(FieldSeparator), defaultType);
            foreach (var line in inputRecords.Skip(format is null ? 0 : 1))
            {
                Append(line.Split(FieldSeparator));
            }
        }

        public IReadOnlyList<Record> Records => records;

        public string Output()
        {
            var output = new StringBuilder();
            if (format is not null)
            {
                output.Append(format.Header).Append(LineEnd);
            }

            foreach (var record in records)
            {
                output.AppendJoin(FieldSeparator, record.Fields).Append(LineEnd);
            }

            return output.ToString();
        }

        private protected void Append(IReadOnlyList<string> values) => records.Add(new Record(values, format, defaultType));

        /// <summary>One line's fields by name. With fewer values than its format has fields, it lacks the later ones.</summary>
        public sealed class Record
        {
            private readonly OrderedDictionary<string, Field> data = [];

            public Record(IReadOnlyList<string> values, Format? format, Type? defaultType)
            {
                for (var index = 0; index < values.Count; index++)
                {
                    var name = format?.GetFieldName(index) ?? index.ToString(CultureInfo.InvariantCulture);
                    try
                    {
                        AddField(name, values[index], format is null ? defaultType : format.GetType(name));
                    }
                    catch (Exception exception)
                    {
                        var line = string.Concat(values.Select(value => value + FieldSeparator));
                        throw new InvalidDataException(
                            $"Failed to validate field {index} ({name}) of {line} : {exception.Message}", exception);
                    }
                }
            }

            internal IEnumerable<Field> Fields => data.Values;

            /// <param name="fieldName">A name or, in a document without a format, an index.</param>
            /// <param name="useFallback">Gives the default value in place of any failure.</param>
            public T? GetFieldValue<T>(object fieldName, bool useFallback = false)
            {
                try
                {
                    return data[fieldName.ToString()!].GetValue<T>();
                }
                catch (Exception) when (useFallback)
                {
                    return default;
                }
            }

            private void AddField(string name, string value, Type? type)
            {
                if (type is null)
                {
                    throw new InvalidDataException($"Field '{name}' has no format or default type provided.");
                }

                var field = new Field(value.Trim(), type);
                type.ValidateField(field);
                data.Add(name, field);
            }

            /// <summary>A trimmed text and its type.</summary>
            public sealed class Field(string data, Type type)
            {
                /// <exception cref="InvalidCastException">The field holds another type.</exception>
                public T? GetValue<T>() => ((Type<T>)type).Parse(data);

                public override string ToString() => data;
            }
        }
    }

    /// <summary>A document that starts empty and is built record by record.</summary>
    public sealed class WriteableDocument(Format format, Type? defaultType = null)
        : Document([format.Header], format, defaultType)
    {
        /// <exception cref="ArgumentException">A value contains a comma or a line break.</exception>
        public void AddRecord(params IReadOnlyList<string> values)
        {
            foreach (var value in values)
            {
                RequireWritable(value.Trim());
            }

            Append(values);
        }
    }
}
