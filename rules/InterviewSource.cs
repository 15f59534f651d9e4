/*
 * Declares an empty type that holds no state or behaviour.
 */
namespace Cartridge.Rules;

public class InterviewSource
{
}
