using Microsoft.AspNetCore.Http;

namespace Velmora.Service;

/// <summary>
/// A request that the service turns down, answered as <c>{"message": …}</c>. Throwing one rolls the request's transaction
/// back; returning one from a handler keeps what was written, such as a counted wrong guess.
/// </summary>
internal sealed class Refusal(int status, string message) : Exception(message)
{
    public int Status { get; } = status;

    public static Refusal BadRequest(string message) => new(StatusCodes.Status400BadRequest, message);

    public static Refusal Unauthorized(string message = "Please sign in.") => new(StatusCodes.Status401Unauthorized, message);

    public static Refusal Forbidden(string message) => new(StatusCodes.Status403Forbidden, message);

    public static Refusal NotFound(string message = "Not found.") => new(StatusCodes.Status404NotFound, message);

    public static Refusal Conflict(string message) => new(StatusCodes.Status409Conflict, message);

    /// <summary>For form fields: the client shows this message, where it replaces that of a 400 with a text of its own.</summary>
    public static Refusal Unacceptable(string message) => new(StatusCodes.Status422UnprocessableEntity, message);

    public static Refusal Gone(string message) => new(StatusCodes.Status410Gone, message);
}
