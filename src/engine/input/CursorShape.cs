/*
 * Lists the values for Input.Cursor, which starts at 0, hence Arrow.
 */
namespace Velmora.Engine;

public enum CursorShape
{
    Arrow,
    Hand,
    Text,
}
