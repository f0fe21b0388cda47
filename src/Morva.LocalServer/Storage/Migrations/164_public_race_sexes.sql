-- A public race may be for sires only (1) or mares only (0); NULL takes both.
ALTER TABLE PublicRaces ADD COLUMN Gender INTEGER;
