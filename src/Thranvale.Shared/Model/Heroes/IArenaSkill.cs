namespace BrinServer;

/// <summary>A skill object of a fighting hero. The battle implements it; the model only holds it.</summary>
public interface IArenaSkill;
