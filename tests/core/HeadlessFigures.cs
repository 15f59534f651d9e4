using Cartridge.Core.Simulation;
using Cartridge.Rules.Staff;

namespace Cartridge.Tests.Core;

/// <summary>
/// The office's staff figures for a headless game: every frame each staff member has a figure (a new one sits back; one
/// built for a member found without, as after a load, shows its pending points again), and the figures are ticked in
/// the staff's order after the game's own tick. A figure asked for by its member is made without that.
/// </summary>
public sealed class HeadlessFigures : IStaffFigures, ITickListener
{
    private readonly Dictionary<Character, HeadlessFigure> _figures = new(ReferenceEqualityComparer.Instance);
    private GameManager _manager;

    public void Attach(GameManager manager)
    {
        _manager = manager;
        manager.AddTickListener(this);
    }

    public bool isGameTime => true;

    public HeadlessFigure Of(Character character) => _figures.GetValueOrDefault(character);

    public IStaffFigure getFigure(Character character, bool suppressCreation)
    {
        if (character == null || _manager == null) return null;
        if (_figures.TryGetValue(character, out var figure)) return figure;
        return suppressCreation ? null : Create(character);
    }

    public void tick(double delta)
    {
        var staff = _manager?.company?.staff;
        if (staff == null) return;
        // Every frame of a whole game: the lists are kept, and filled only when a figure comes or goes (no closures here).
        if (_figures.Count != staff.Count || !AllHaveFigures(staff)) Refigure(staff);
        _ticked.Clear();
        _ticked.AddRange(staff);
        foreach (var member in _ticked) Of(member)?.Tick();
        _ticked.Clear();
    }

    private bool AllHaveFigures(List<Character> staff)
    {
        foreach (var member in staff)
        {
            if (!_figures.ContainsKey(member)) return false;
        }
        return true;
    }

    private void Refigure(List<Character> staff)
    {
        foreach (var gone in _figures.Keys.Where(member => !staff.Contains(member)).ToList()) _figures.Remove(gone);
        foreach (var member in staff.ToList())
        {
            if (_figures.ContainsKey(member)) continue;
            // Built with the office, as after a load: the pending points fly again.
            Create(member);
            member.refreshPoints();
        }
    }

    // The staff as the tick began: a member may leave during it.
    private readonly List<Character> _ticked = new();

    private HeadlessFigure Create(Character character)
    {
        var figure = new HeadlessFigure(character, _manager);
        _figures[character] = figure;
        if (character.currentAnimation == null) character.startAnimations();
        return figure;
    }
}
