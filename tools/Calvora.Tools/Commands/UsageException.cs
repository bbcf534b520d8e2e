/*
 * Tells that a command was worded wrongly; Arguments.Mistake builds the message.
 */
namespace Calvora.Tools.Commands;

public sealed class UsageException(string message) : Exception(message);
