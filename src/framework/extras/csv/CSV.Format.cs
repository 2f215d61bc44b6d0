namespace PLENK.Utils;

public static partial class CSV
{
    /// <summary>The names and types of a document's fields. A header's extra columns are added to the dictionary.</summary>
    public sealed class Format(IDictionary<string, Type>? format)
    {
        private readonly IDictionary<string, Type> types = format ?? new Dictionary<string, Type>();
        private readonly List<string> unorderedKeys = [.. format?.Keys ?? []];
        private List<string>? orderedKeys;

        /// <summary>The header line, without its line end.</summary>
        public string Header
        {
            get
            {
                FieldNames.ForEach(RequireWritable);
                return string.Join(FieldSeparator, FieldNames);
            }
        }

        private List<string> FieldNames => orderedKeys ?? unorderedKeys;

        /// <summary>In header order once a header has been validated.</summary>
        public string[] GetFieldNames() => [.. FieldNames];

        public string GetFieldName(int index) => FieldNames[index];

        public Type GetType(string fieldName) => types[fieldName];

        /// <summary>Checks that the header names every field once, and adopts its order.</summary>
        public void ValidateHeader(IEnumerable<string> headerFields, Type? defaultType)
        {
            if (types.Count == 0)
            {
                return;
            }

            List<string> expected = [.. types.Keys];
            List<string> found = [];
            foreach (var name in headerFields.Select(field => field.Trim()))
            {
                if (!expected.Remove(name))
                {
                    AddUnexpectedField(name, defaultType);
                }

                found.Add(name);
            }

            if (expected.Count > 0)
            {
                throw new InvalidDataException($"Fields not present in header ({expected.Count}): {string.Join(", ", expected)}");
            }

            orderedKeys = found;
        }

        private void AddUnexpectedField(string name, Type? defaultType)
        {
            if (types.ContainsKey(name))
            {
                throw new InvalidDataException("Duplicate field: " + name);
            }

            types.Add(
                name, defaultType ?? throw new InvalidDataException("Unknown field, and no default type provided: " + name));
        }
    }
}
