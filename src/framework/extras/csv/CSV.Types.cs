using System.Globalization;

namespace PLENK.Utils;

public static partial class CSV
{
    /// <summary>The type of a field, which decides what texts it accepts.</summary>
    public abstract class Type
    {
        /// <exception cref="ArgumentException">The field's text is not a value of this type.</exception>
        public abstract void ValidateField(Document.Record.Field field);
    }

    /// <summary>A field type whose values are of type <typeparamref name="T"/>.</summary>
    public class Type<T>(Func<string, T> parse, bool allowEmptyValues) : Type
    {
        /// <summary>An empty text gives the default value where that is allowed.</summary>
        public Func<string?, T?> Parse { get; } = text =>
            !string.IsNullOrEmpty(text) ? parse(text)
            : allowEmptyValues ? default
            : throw new ArgumentNullException(nameof(text));

        public override void ValidateField(Document.Record.Field field)
        {
            try
            {
                Parse(field.ToString());
            }
            catch (ArgumentNullException)
            {
                throw new ArgumentException($"Empty/null values are not accepted by this {GetType().FullName}");
            }
            catch (FormatException)
            {
                throw new ArgumentException($"Input '{field}' cannot be parsed to type {typeof(T).Name}");
            }
            catch (ArgumentException)
            {
                throw new ArgumentException($"Input '{field}' is invalid for the constraints on this {GetType().FullName}");
            }
        }
    }

    /// <summary>The stock field types. Numbers are read in the current culture.</summary>
    public static class Types
    {
        private static T InRange<T>(T value, T minValue, T maxValue) where T : INumber<T>
        {
            if (value < minValue)
            {
                throw new ArgumentException("Min value not reached: " + minValue);
            }

            return value > maxValue ? throw new ArgumentException("Max value exceeded: " + maxValue) : value;
        }

        public sealed class String(bool allowEmptyValues = false) : Type<string>(text => text, allowEmptyValues);

        public sealed class Bool(bool allowEmptyValues = false) : Type<bool>(bool.Parse, allowEmptyValues);

        public sealed class Int(bool allowEmptyValues = false, int minValue = int.MinValue, int maxValue = int.MaxValue)
            : Type<int>(text => InRange(int.Parse(text, CultureInfo.CurrentCulture), minValue, maxValue), allowEmptyValues);

        public sealed class Float(
            bool allowEmptyValues = false, float minValue = float.NegativeInfinity, float maxValue = float.PositiveInfinity)
            : Type<float>(text => InRange(float.Parse(text, CultureInfo.CurrentCulture), minValue, maxValue), allowEmptyValues);

        /// <summary>A member of an enumeration. Any other text gives the fallback value, or is refused without one.</summary>
        public sealed class Enum<T>(bool ignoreCase = false, bool allowEmptyValues = false, T? fallbackValue = null)
            : Type<T>(text => ParseMember(text, ignoreCase, fallbackValue), allowEmptyValues)
            where T : struct, Enum
        {
            private static T ParseMember(string text, bool ignoreCase, T? fallbackValue) =>
                Enum.TryParse<T>(text, ignoreCase, out var value) && Enum.IsDefined(value)
                    ? value
                    : fallbackValue ?? throw new FormatException($"'{text}' is not a member of {typeof(T).Name}.");
        }
    }
}
