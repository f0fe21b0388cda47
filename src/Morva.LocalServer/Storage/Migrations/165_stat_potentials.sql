-- A bred horse may reach further in some stats than in others. Each stat's own potential; 0 for a horse whose stats all
-- reach its one potential.
ALTER TABLE Horses ADD COLUMN SpeedPotential INTEGER NOT NULL DEFAULT 0;
ALTER TABLE Horses ADD COLUMN StaminaPotential INTEGER NOT NULL DEFAULT 0;
ALTER TABLE Horses ADD COLUMN AccuracyPotential INTEGER NOT NULL DEFAULT 0;
ALTER TABLE Horses ADD COLUMN MusclePotential INTEGER NOT NULL DEFAULT 0;
ALTER TABLE Horses ADD COLUMN IQPotential INTEGER NOT NULL DEFAULT 0;
ALTER TABLE Horses ADD COLUMN SpiritPotential INTEGER NOT NULL DEFAULT 0;
