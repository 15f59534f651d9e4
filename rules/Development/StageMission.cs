namespace Cartridge.Rules.Development;

/// <summary>A development area of a development stage.</summary>
public class StageMission : BaseMission
{
}
