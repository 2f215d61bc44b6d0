/*
 * Offers ToAlphaNumeric as a plain static call, handing the work to StringExtensions.
 */
using Velmora.CorePlatform.Extensions;

namespace Velmora.CorePlatform.Utils;

public static class StringUtils
{
    /// <inheritdoc cref="StringExtensions.ToAlphaNumeric"/>
    public static string ToAlphaNumeric(string? text, bool toLower) => StringExtensions.ToAlphaNumeric(text, toLower);
}
