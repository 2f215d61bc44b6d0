namespace Velmora.CorePlatform.Web;

/// <summary>
/// Readies the reading of every kind of answer on a worker at launch. Otherwise the first answer of each kind, which is
/// what a screen waits for when it first opens, would be read slowly on the main thread.
/// </summary>
internal static class AnswerFormats
{
    public static void PrepareInBackground() => Task.Run(() => Json.Prepare(Find())).Forget();

    /// <summary>The envelopes that requests read, and what posts write.</summary>
    internal static IEnumerable<Type> Find()
    {
        foreach (var type in typeof(AnswerFormats).Assembly.GetTypes())
        {
            for (var step = type.BaseType; step is not null; step = step.BaseType)
            {
                if (!step.IsGenericType || step.ContainsGenericParameters)
                {
                    continue;
                }

                var (definition, data) = (step.GetGenericTypeDefinition(), step.GetGenericArguments()[0]);
                if (definition == typeof(WebRequest<>) && data != typeof(HttpResponse))
                {
                    yield return typeof(WebResponse<>).MakeGenericType(data);
                }
                else if (definition == typeof(WebPostRequest<>))
                {
                    yield return data;
                }
            }
        }
    }
}
