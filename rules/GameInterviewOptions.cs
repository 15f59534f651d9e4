namespace Cartridge.Rules;

public class GameInterviewOptions
{
}
