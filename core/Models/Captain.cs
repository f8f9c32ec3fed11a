/*
 * Holds a captain's settings, preset to the shared BoardConstants defaults until overwritten.
 */
namespace Orvane.Core.Models;

public sealed class Captain
{
    public int Gold = BoardConstants.DefaultGold;
    public int Choices = BoardConstants.DefaultCaptainChoices;
    public int BoardCapacity = BoardConstants.DefaultBoardCapacity;
}
