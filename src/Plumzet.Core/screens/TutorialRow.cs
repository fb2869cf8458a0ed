namespace Plumzet.Screens;

/// <summary>
/// One tutorial: its level, whether it shows on the map (else in the level), its text and pointer
/// indexes (-1: no pointer), its chain cells, how it ends, and the booster it teaches (1 to 5 in
/// game, 1 to 3 on the map; 0 for none).
/// </summary>
public sealed record TutorialRow(int Level, bool OnMap, int Text, int Object, TileTutorial[] Cells, TutorialEnd Ends, int Booster = 0);
