/*
 * Declares a type with no members, marked as a placeholder.
 */
using Cartridge.Core.Placeholders;

namespace Cartridge.Rules;

[Placeholder("3 rules")]
public class GameInterviewOptions
{
}
